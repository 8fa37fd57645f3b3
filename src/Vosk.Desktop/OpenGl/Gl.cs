/*
 * Loads the system's OpenGL library and resolves each entry point once, into a static function
 * pointer that is called like a method. Find looks among the library's exports first and then asks
 * the driver. The small helpers below wrap calls that need an address, a cast or a fixed order.
 * Nearly all calls act on state held by the context current on the calling thread, so what was
 * bound or enabled before decides what a call touches.
 */
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// The OpenGL 3.3 entry points that the renderer uses. The window library has no depth comparison, uniform blocks or
/// multiple draws, so they come straight from the driver. Touch this class only once a window is open.
/// </summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above the pointers,
    /// whose Find calls use it. If the library can't be loaded, the first use of the class throws.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    // csharpier-ignore-start
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
    /// <summary>
    /// Fill and BufferSubData write to whatever was bound here last for the same target.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    /// <summary>
    /// This also replaces the target's ordinary binding, so a Fill that follows on that target
    /// writes to this buffer.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");
    /// <summary>
    /// Handle 0 is the window. FrameBuffer records what it binds so that it can be bound again
    /// later; a direct call here leaves that record out of date.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    /// <summary>
    /// A program set with UseProgram takes precedence over a pipeline, so the pipeline has effect
    /// only after UseProgram(0). Pipelines belong to OpenGL 4.1 or the separate shader objects
    /// extension, so the driver must offer one of these.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindProgramPipeline =
        (delegate* unmanaged<uint, void>)Find("glBindProgramPipeline");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    /// <summary>
    /// The index buffer binding is stored in the vertex array, so binding an index buffer changes
    /// the array that is bound at that moment.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, uint, void> BeginQuery =
        (delegate* unmanaged<uint, uint, void>)Find("glBeginQuery");
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
    /// <summary>
    /// The rectangles are given as corners, not as a corner and a size: the source's first, then
    /// the target's. FrameBuffer.CopyTo starts both at 0, where the two readings agree.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// Sizes are in bytes. This gives the buffer new storage, whereas BufferSubData only overwrites
    /// a range that must lie within the existing storage.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<uint, nint, nint, void*, void>)Find("glBufferSubData");
    /// <summary>
    /// Clearing obeys the depth mask, the colour mask and an enabled scissor. FrameBuffer.Clear
    /// therefore turns depth writing on first, or the depth would keep its old values.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear =
        (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    /// <summary>
    /// The timeout is in nanoseconds, and 0 asks without waiting.
    /// </summary>
    public static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync =
        (delegate* unmanaged<nint, uint, ulong, uint>)Find("glClientWaitSync");
    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");
    public static readonly delegate* unmanaged<uint> CreateProgram =
        (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint> CreateShader =
        (delegate* unmanaged<uint, uint>)Find("glCreateShader");
    /// <summary>
    /// The deleters that take a count and a pointer can be passed to Delete; those for programs and
    /// shaders take the handle itself and are called directly.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find("glDeleteProgram");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteProgramPipelines =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteProgramPipelines");
    /// <summary>
    /// A shader that is still attached is only marked, and goes away once it is detached or its
    /// program is deleted.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader =
        (delegate* unmanaged<uint, void>)Find("glDeleteShader");
    public static readonly delegate* unmanaged<nint, void> DeleteSync =
        (delegate* unmanaged<nint, void>)Find("glDeleteSync");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<uint, void> Disable =
        (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<uint, uint, void> DetachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glDetachShader");
    /// <summary>
    /// The choice is stored in the bound framebuffer, so FrameBuffer makes it once, when it is
    /// built without colour.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DrawBuffer =
        (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> Enable =
        (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, void> EndQuery =
        (delegate* unmanaged<uint, void>)Find("glEndQuery");
    public static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Find("glFinish");
    /// <summary>
    /// Flush sends the queued commands without waiting, while Finish waits until they are done.
    /// HasPassed doesn't flush, so a fence must be flushed before it is waited for, or the wait may
    /// never end.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Find("glFlush");
    /// <summary>
    /// Attaches to the framebuffer bound at the time, so FrameBuffer binds itself first. Texture 0
    /// leaves the attachment empty, and the last argument is the mipmap level.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    /// <summary>
    /// A fence is a pointer, not a numbered handle, and lives until it is passed to DeleteSync.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, nint> FenceSync =
        (delegate* unmanaged<uint, uint, nint>)Find("glFenceSync");
    public static readonly delegate* unmanaged<uint, void> FrontFace =
        (delegate* unmanaged<uint, void>)Find("glFrontFace");
    /// <summary>
    /// The generators share one signature, so that Create can take any of them.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap =
        (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenProgramPipelines =
        (delegate* unmanaged<int, uint*, void>)Find("glGenProgramPipelines");
    public static readonly delegate* unmanaged<int, uint*, void> GenQueries =
        (delegate* unmanaged<int, uint*, void>)Find("glGenQueries");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<uint, int, int*, uint*, void> GetAttachedShaders =
        (delegate* unmanaged<uint, int, int*, uint*, void>)Find("glGetAttachedShaders");
    /// <summary>
    /// Writes as many integers as the queried value has, four for the viewport for instance, so the
    /// caller must provide that much room.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegers =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
    /// <summary>
    /// Asking for a result that isn't ready makes the caller wait; asking first whether it is
    /// available doesn't.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint*, void> GetQueryObject =
        (delegate* unmanaged<uint, uint, uint*, void>)Find("glGetQueryObjectuiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetProgramInfoLog");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
    /// <summary>
    /// The name must end in a zero byte. The result is -1 for a uniform that the linked program
    /// doesn't use, and setting location -1 is silently ignored.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find("glLinkProgram");
    /// <summary>
    /// The counts and offsets are parallel arrays with one entry per draw. The offsets are bytes
    /// into the bound index buffer: with 32-bit indices, a draw that starts at index 6 has offset
    /// 24.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, void> MultiDrawElements =
        (delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find("glMultiDrawElements");
    /// <summary>
    /// Making a program separable takes effect only at the next link, so it has to be set before
    /// LinkProgram.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, int, void> ProgramParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Find("glProgramParameteri");
    /// <summary>
    /// Names its program, whereas Uniform1i writes to the one in use.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int, void> ProgramUniform1i =
        (delegate* unmanaged<uint, int, int, void>)Find("glProgramUniform1i");
    public static readonly delegate* unmanaged<uint, int, int, Vector4*, void> ProgramUniform4fv =
        (delegate* unmanaged<uint, int, int, Vector4*, void>)Find("glProgramUniform4fv");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer =
        (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    /// <summary>
    /// Rows are padded to four bytes by default. RGBA rows already are multiples of four, so the
    /// size that FrameBuffer.Read demands is exact: 3 by 2 pixels take 24 bytes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Find("glScissor");
    /// <summary>
    /// With null for the lengths, each string must end in a zero byte. The driver copies the text,
    /// so it may be released afterwards.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
    /// <summary>
    /// A null pointer reserves storage without content, while TexSubImage2D replaces a rectangle
    /// within storage that already exists.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<uint, uint, uint, void> UseProgramStages =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glUseProgramStages");
    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find("glUseProgram");
    /// <summary>
    /// The last argument is a byte offset into the buffer bound when this is called. The attribute
    /// remembers that buffer, so binding another later doesn't redirect it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    /// <summary>
    /// Binding a framebuffer doesn't change the viewport, so FrameBuffer sets it after each bind
    /// that is to be drawn into.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    // csharpier-ignore-end

    /// <summary>Makes one object with one of the <c>Gen</c> functions.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint handle;
        // A local variable doesn't move, so its address can be passed without pinning.
        generate(1, &handle);
        return handle;
    }

    /// <summary>
    /// The parameter serves as an array of one. OpenGL ignores handle 0.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint handle) => delete(1, &handle);

    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>Whether the driver has done all that was sent before a fence; if told to, it waits for that first.</summary>
    public static bool HasPassed(nint fence, bool wait = false) =>
        ClientWaitSync(fence, 0, wait ? ulong.MaxValue : 0) is AlreadySignaled or ConditionSatisfied;

    public static void Bind(int unit, uint texture)
    {
        // The unit is chosen first because BindTexture acts on the active one: unit 3 means
        // Texture0 + 3. It stays active afterwards, so a later direct BindTexture changes that
        // unit.
        ActiveTexture(Texture0 + (uint)unit);
        BindTexture(Texture2D, texture);
    }

    /// <summary>Replaces the content of the buffer that is bound to a target.</summary>
    public static void Fill<T>(uint target, ReadOnlySpan<T> content, uint usage)
        where T : unmanaged
    {
        // An empty span pins to null, which leaves the buffer with a size of zero. Otherwise the
        // size is counted in bytes, so six 32-bit indices take 24.
        fixed (T* start = content)
        {
            BufferData(target, content.Length * sizeof(T), start, usage);
        }
    }

    private static nint Find(string name)
    {
        // On Windows the library exports only the oldest functions, such as glClear, and
        // wglGetProcAddress doesn't return those, so both lookups are needed.
        if (NativeLibrary.TryGetExport(Library, name, out var address))
        {
            return address;
        }

        // The Windows lookup needs a current context. It gives 0 for a name it doesn't know, which
        // is stored unchecked, so a function must be supported before its pointer is called.
        var finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        // GetBytes adds no terminator, and the native function reads up to a zero byte.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, finder))(text);
        }
    }
}
