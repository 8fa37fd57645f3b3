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
        Gl.LinkProgram(handle);
        int linked;
        Gl.GetProgramiv(handle, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            messages += ReadLog(Gl.GetProgramInfoLog, handle);
            throw new InvalidOperationException($"The shaders {vertexFile} and {fragmentFile} failed: {messages}");
        }

        vertexValues = Locate("vertexValues");
        fragmentValues = Locate("fragmentValues");
        lampValues = Locate("lampValues");
        Use();
        for (var unit = 0; unit < 3; unit++)
        {
            Gl.Uniform1i(Locate($"texture{unit}"), unit);
        }
    }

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

    public void Use() => Gl.UseProgram(handle);

    public void SetVertexValues(params ReadOnlySpan<Vector4> values) => Set(vertexValues, values);

    public void SetFragmentValues(params ReadOnlySpan<Vector4> values) => Set(fragmentValues, values);

    public void SetLampValues(ReadOnlySpan<Vector4> values) => Set(lampValues, values);

    public void Dispose() => Gl.DeleteProgram(handle);

    private static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* start = values)
        {
            Gl.Uniform4fv(location, values.Length, start);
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

    private int Locate(string name)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes(name + '\0'))
        {
            return Gl.GetUniformLocation(handle, text);
        }
    }
}
