using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The OpenGL calls the renderer's library lacks: multisampled render buffers and their resolve,
/// depth comparison for shadow maps, depth offset, clearing depth alone, a texture's mipmap levels
/// one at a time, and the adapter's name.
/// Entry points are looked up from the window's context when it has opened (<see cref="Load"/>).
/// </summary>
internal static unsafe class NativeGl
{
    public const uint Texture2D = 0x0DE1;
    public const uint Renderbuffer = 0x8D41;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorBufferBit = 0x00004000;
    public const uint DepthBufferBit = 0x00000100;
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent24 = 0x81A6;
    public const uint PolygonOffsetFill = 0x8037;
    private const uint MaxSamples = 0x8D57;
    private const uint Nearest = 0x2600;
    private const uint CompareMode = 0x884C;
    private const uint CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint RendererString = 0x1F01;
    private const uint UnpackAlignment = 0x0CF5;

    private static delegate* unmanaged[Stdcall]<uint, void> _clear;
    private static delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private static delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage2D;
    private static delegate* unmanaged[Stdcall]<uint, int, void> _pixelStorei;
    private static delegate* unmanaged[Stdcall]<uint, IntPtr> _getString;
    private static delegate* unmanaged[Stdcall]<uint, int*, void> _getIntegerv;
    private static delegate* unmanaged[Stdcall]<uint, uint, void> _bindTexture;
    private static delegate* unmanaged[Stdcall]<uint, uint, int, void> _texParameteri;
    private static delegate* unmanaged[Stdcall]<float, float, void> _polygonOffset;
    private static delegate* unmanaged[Stdcall]<uint, void> _frontFace;
    private static delegate* unmanaged[Stdcall]<uint, void> _enable;
    private static delegate* unmanaged[Stdcall]<uint, void> _disable;
    private static delegate* unmanaged[Stdcall]<int, uint*, void> _genRenderbuffers;
    private static delegate* unmanaged[Stdcall]<int, uint*, void> _deleteRenderbuffers;
    private static delegate* unmanaged[Stdcall]<uint, uint, void> _bindRenderbuffer;
    private static delegate* unmanaged[Stdcall]<uint, int, uint, int, int, void> _renderbufferStorageMultisample;
    private static delegate* unmanaged[Stdcall]<uint, uint, void> _bindFramebuffer;
    private static delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;

    private static IntPtr _library;


    /// <summary>Whether the entry points were found; without them the renderer draws without its own targets.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>Looks the entry points up; call with the window's context current.</summary>
    public static bool Load()
    {
        if (IsLoaded) return true;
        try
        {
            _clear = (delegate* unmanaged[Stdcall]<uint, void>)Find("glClear");
            _texImage2D = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
            _texSubImage2D = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
            _pixelStorei = (delegate* unmanaged[Stdcall]<uint, int, void>)Find("glPixelStorei");
            _getString = (delegate* unmanaged[Stdcall]<uint, IntPtr>)Find("glGetString");
            _getIntegerv = (delegate* unmanaged[Stdcall]<uint, int*, void>)Find("glGetIntegerv");
            _bindTexture = (delegate* unmanaged[Stdcall]<uint, uint, void>)Find("glBindTexture");
            _texParameteri = (delegate* unmanaged[Stdcall]<uint, uint, int, void>)Find("glTexParameteri");
            _polygonOffset = (delegate* unmanaged[Stdcall]<float, float, void>)Find("glPolygonOffset");
            _frontFace = (delegate* unmanaged[Stdcall]<uint, void>)Find("glFrontFace");
            _enable = (delegate* unmanaged[Stdcall]<uint, void>)Find("glEnable");
            _disable = (delegate* unmanaged[Stdcall]<uint, void>)Find("glDisable");
            _genRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)Find("glGenRenderbuffers");
            _deleteRenderbuffers = (delegate* unmanaged[Stdcall]<int, uint*, void>)Find("glDeleteRenderbuffers");
            _bindRenderbuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)Find("glBindRenderbuffer");
            _renderbufferStorageMultisample = (delegate* unmanaged[Stdcall]<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
            _bindFramebuffer = (delegate* unmanaged[Stdcall]<uint, uint, void>)Find("glBindFramebuffer");
            _blitFramebuffer = (delegate* unmanaged[Stdcall]<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
            IsLoaded = true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            IsLoaded = false;
        }
        return IsLoaded;
    }

    public static void ClearDepth() => _clear(DepthBufferBit);

    /// <summary>
    /// Sets mipmap <paramref name="level"/> of a texture to <paramref name="pixels"/> (rows packed tight):
    /// makes the level when <paramref name="replace"/> is false, overwrites it in place when true.
    /// </summary>
    public static void SetTextureLevel(uint texture, int level, int width, int height, Raylib_cs.PixelFormat format, void* pixels, bool replace)
    {
        uint internalFormat, glFormat, glType;
        Raylib_cs.Rlgl.GetGlTextureFormats(format, &internalFormat, &glFormat, &glType);
        _bindTexture(Texture2D, texture);
        _pixelStorei(UnpackAlignment, 1);
        if (replace) _texSubImage2D(Texture2D, level, 0, 0, width, height, glFormat, glType, pixels);
        else _texImage2D(Texture2D, level, (int)internalFormat, width, height, 0, glFormat, glType, pixels);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>The most samples a multisampled render buffer may have (0 when unknown).</summary>
    public static int MaximumSamples()
    {
        int samples = 0;
        _getIntegerv(MaxSamples, &samples);
        return samples;
    }

    /// <summary>The graphics adapter's name from the window's OpenGL context ("" when it cannot be read).</summary>
    public static string RendererName()
    {
        if (!Load()) return "";
        return Marshal.PtrToStringUTF8(_getString(RendererString)) ?? "";
    }

    /// <summary>A render buffer of <paramref name="samples"/> samples a pixel (0: one) in the given format; 0 on failure.</summary>
    public static uint CreateRenderbuffer(uint format, int width, int height, int samples)
    {
        uint id = 0;
        _genRenderbuffers(1, &id);
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0) _deleteRenderbuffers(1, &id);
    }

    /// <summary>Copies (and, from a multisampled buffer, resolves) the colour of one framebuffer into another.</summary>
    public static void Blit(uint from, uint to, int width, int height)
    {
        _bindFramebuffer(ReadFramebuffer, from);
        _bindFramebuffer(DrawFramebuffer, to);
        _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        _bindFramebuffer(ReadFramebuffer, 0);
        _bindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>Makes a depth texture answer shadow lookups: filtered comparisons against a reference depth.</summary>
    public static void UseForDepthComparison(uint texture)
    {
        _bindTexture(Texture2D, texture);
        _texParameteri(Texture2D, CompareMode, CompareRefToTexture);
        _texParameteri(Texture2D, CompareFunc, LessOrEqual);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>Which winding faces the viewer: clockwise for a mirrored pose, counter-clockwise (the default) otherwise.</summary>
    public static void FrontFaceClockwise(bool clockwise)
    {
        if (IsLoaded) _frontFace(clockwise ? 0x0900u : 0x0901u);
    }

    /// <summary>Pushes drawn depth away by a slope-scaled and a constant amount (0, 0 turns it off).</summary>
    public static void DepthOffset(float slope, float units)
    {
        if (slope == 0f && units == 0f)
        {
            _disable(PolygonOffsetFill);
            return;
        }
        _enable(PolygonOffsetFill);
        _polygonOffset(slope, units);
    }

    private static IntPtr Find(string name)
    {
        IntPtr address = IntPtr.Zero;
        if (OperatingSystem.IsWindows())
        {
            address = WglGetProcAddress(name);
            // Windows answers only for entry points newer than OpenGL 1.1; the rest are the library's own.
            long code = address.ToInt64();
            if (code is >= -1 and <= 3) address = NativeLibrary.GetExport(Library("opengl32.dll"), name);
        }
        else if (OperatingSystem.IsMacOS())
        {
            address = NativeLibrary.GetExport(Library("/System/Library/Frameworks/OpenGL.framework/OpenGL"), name);
        }
        else
        {
            address = GlxGetProcAddress(name);
        }
        if (address == IntPtr.Zero) throw new EntryPointNotFoundException(name);
        return address;
    }

    private static IntPtr Library(string name)
    {
        if (_library == IntPtr.Zero) _library = NativeLibrary.Load(name);
        return _library;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static extern IntPtr GlxGetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("opengl32.dll", EntryPoint = "wglGetProcAddress")]
    private static extern IntPtr WglGetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
}
