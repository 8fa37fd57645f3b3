using System.Buffers;
using System.Text;

namespace Vosk.Desktop;

/// <summary>
/// A linked pair of embedded shaders. By convention each stage takes its values in one array of vectors, and samplers
/// are called <c>texture0</c> to <c>texture2</c> after their units.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const int LogSize = 4096;
    private const string Version = "#version 330 core\n";

    private static readonly Dictionary<string, string> Sources = [];

    private readonly uint handle = Gl.CreateProgram();

    /// <summary>The program that holds the vertex stage: this one, unless it shares another's.</summary>
    private readonly uint vertexHandle;

    /// <summary>What joins this fragment stage to a shared vertex stage, if it has one.</summary>
    private readonly uint pipeline;

    private readonly int vertexValues;
    private readonly int fragmentValues;
    private readonly int lampValues;

    /// <param name="header">Source that goes before both stages: definitions and shared declarations.</param>
    /// <param name="fragmentHeader">More of it, for the fragment stage alone.</param>
    public ShaderProgram(string vertexFile, string fragmentFile, string header = "", string fragmentHeader = "")
    {
        using var watch = LoadWatch.Time(LoadStage.Shaders);
        var messages =
            Attach(Gl.VertexShader, header, "", Source(vertexFile))
            + Attach(Gl.FragmentShader, header, fragmentHeader, Source(fragmentFile));
        Link(messages, $"The shaders {vertexFile} and {fragmentFile}");
        vertexHandle = handle;
        vertexValues = Locate(handle, "vertexValues");
        fragmentValues = Locate(handle, "fragmentValues");
        lampValues = Locate(handle, "lampValues");
        Use();
        for (var unit = 0; unit < 3; unit++)
        {
            Gl.Uniform1i(Locate(handle, $"texture{unit}"), unit);
        }
    }

    /// <summary>
    /// A fragment stage that shares a vertex stage made alone (see <see cref="VertexStage"/>). Without a graphics card
    /// the driver compiles and keeps code for the vertex stage of every program, so programs that differ only in how
    /// they shade share one.
    /// </summary>
    public ShaderProgram(ShaderProgram vertexStage, string fragmentFile, string header, string fragmentHeader)
    {
        using var watch = LoadWatch.Time(LoadStage.Shaders);
        Gl.ProgramParameteri(handle, Gl.ProgramSeparable, 1);
        var messages = Attach(Gl.FragmentShader, header, fragmentHeader, Source(fragmentFile));
        Link(messages, $"The shader {fragmentFile}");
        vertexHandle = vertexStage.handle;
        vertexValues = vertexStage.vertexValues;
        fragmentValues = Locate(handle, "fragmentValues");
        lampValues = Locate(handle, "lampValues");
        for (var unit = 0; unit < 3; unit++)
        {
            Gl.ProgramUniform1i(handle, Locate(handle, $"texture{unit}"), unit);
        }

        pipeline = Gl.Create(Gl.GenProgramPipelines);
        Gl.UseProgramStages(pipeline, Gl.VertexShaderBit, vertexHandle);
        Gl.UseProgramStages(pipeline, Gl.FragmentShaderBit, handle);
    }

    private ShaderProgram(string vertexFile, string header)
    {
        using var watch = LoadWatch.Time(LoadStage.Shaders);
        Gl.ProgramParameteri(handle, Gl.ProgramSeparable, 1);
        Link(Attach(Gl.VertexShader, header, "", Source(vertexFile)), $"The shader {vertexFile}");
        vertexHandle = handle;
        vertexValues = Locate(handle, "vertexValues");
        fragmentValues = lampValues = -1;
    }

    /// <summary>
    /// Whether the driver can join stages of programs linked apart, as every one since OpenGL 4.1 can. Asked of the
    /// context's version: some systems hand out an entry point for any name, offered or not.
    /// </summary>
    public static bool CanShareStages { get; } = SharesStages();

    private static bool SharesStages()
    {
        int major = 0,
            minor = 0;
        Gl.GetIntegers(Gl.MajorVersion, &major);
        Gl.GetIntegers(Gl.MinorVersion, &minor);
        return (major, minor) is (> 4, _) or (4, >= 1)
            && Gl.ProgramParameteri != null
            && Gl.UseProgramStages != null
            && Gl.BindProgramPipeline != null;
    }

    /// <summary>A vertex stage alone, for fragment stages to share; it is drawn with through them.</summary>
    public static ShaderProgram VertexStage(string vertexFile, string header) => new(vertexFile, header);

    /// <summary>An embedded file, read once: variants are compiled while the game runs.</summary>
    public static string Source(string file)
    {
        lock (Sources)
        {
            if (!Sources.TryGetValue(file, out var source))
            {
                using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
                Sources[file] = source = reader.ReadToEnd();
            }

            return source;
        }
    }

    public void Use()
    {
        if (pipeline == 0)
        {
            Gl.UseProgram(handle);
            return;
        }

        // A program in use would hide the pipeline.
        Gl.UseProgram(0);
        Gl.BindProgramPipeline(pipeline);
    }

    public void SetVertexValues(params ReadOnlySpan<Vector4> values) => Set(vertexHandle, vertexValues, values);

    public void SetFragmentValues(params ReadOnlySpan<Vector4> values) => Set(handle, fragmentValues, values);

    public void SetLampValues(ReadOnlySpan<Vector4> values) => Set(handle, lampValues, values);

    public void Dispose()
    {
        if (pipeline != 0)
        {
            Gl.Delete(Gl.DeleteProgramPipelines, pipeline);
        }

        Gl.DeleteProgram(handle);
    }

    private void Set(uint program, int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* start = values)
        {
            if (pipeline == 0)
            {
                Gl.Uniform4fv(location, values.Length, start);
            }
            else
            {
                Gl.ProgramUniform4fv(program, location, values.Length, start);
            }
        }
    }

    /// <summary>
    /// Links what was attached, then lets the stages go: the driver keeps the source and the compiled form of each for
    /// as long as a program holds it, and a linked program needs neither.
    /// </summary>
    private void Link(string messages, string what)
    {
        Gl.LinkProgram(handle);
        int linked;
        Gl.GetProgramiv(handle, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            messages += ReadLog(Gl.GetProgramInfoLog, handle);
        }

        var stages = stackalloc uint[2];
        var count = 0;
        Gl.GetAttachedShaders(handle, 2, &count, stages);
        for (var i = 0; i < count; i++)
        {
            Gl.DetachShader(handle, stages[i]);
        }

        if (linked == 0)
        {
            throw new InvalidOperationException($"{what} failed: {messages}");
        }
    }

    private static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint owner)
    {
        var text = stackalloc byte[LogSize];
        var length = 0;
        read(owner, LogSize, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    /// <summary>
    /// Compiles one stage from its parts in order. They are written into one borrowed buffer rather than joined, as
    /// variants are compiled in play and a long source would otherwise leave tens of kilobytes behind each time.
    /// </summary>
    private string Attach(uint stage, string header, string more, string source)
    {
        var shader = Gl.CreateShader(stage);
        var length = Version.Length + Encoding.UTF8.GetByteCount(header) + Encoding.UTF8.GetByteCount(more);
        length += Encoding.UTF8.GetByteCount(source);
        var buffer = ArrayPool<byte>.Shared.Rent(length + 1);
        var written = Encoding.UTF8.GetBytes(Version, buffer);
        written += Encoding.UTF8.GetBytes(header, buffer.AsSpan(written));
        written += Encoding.UTF8.GetBytes(more, buffer.AsSpan(written));
        written += Encoding.UTF8.GetBytes(source, buffer.AsSpan(written));
        buffer[written] = 0;
        fixed (byte* text = buffer)
        {
            var start = text;
            Gl.ShaderSource(shader, 1, &start, null);
        }

        ArrayPool<byte>.Shared.Return(buffer);
        Gl.CompileShader(shader);
        Gl.AttachShader(handle, shader);
        var messages = ReadLog(Gl.GetShaderInfoLog, shader);
        Gl.DeleteShader(shader);
        return messages;
    }

    private static int Locate(uint program, string name)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes(name + '\0'))
        {
            return Gl.GetUniformLocation(program, text);
        }
    }
}
