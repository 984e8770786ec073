/*
 * Binds exports of the system's OpenGL library to unmanaged function pointers, which callers
 * invoke as if they were methods. The library and the pointers are loaded together when the
 * class's static fields are first initialised, so a missing library or export fails there, before
 * any call. The constants are plain numbers to pass to those calls. OpenGL acts on the context
 * current on the calling thread, so one must exist first.
 */
using System.Runtime.InteropServices;

namespace Tarlons.Desktop;

/// <summary>The few OpenGL 1.1 calls that Raylib does not pass on. Every system's own library exports them.</summary>
internal static unsafe class Gl
{
    public const int Triangles = 0x0004;
    public const int DepthBufferBit = 0x0100;
    public const int ColorBufferBit = 0x4000;
    public const int One = 1;
    public const int Zero = 0;
    public const int SourceColor = 0x0300;
    public const int SourceAlpha = 0x0302;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int Texture2D = 0x0DE1;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int Rgba = 0x1908;
    public const int Renderer = 0x1F01;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Repeat = 0x2901;
    public const int FuncAdd = 0x8006;
    public const int PolygonOffsetFill = 0x8037;
    /// <summary>
    /// The values from here down are newer than OpenGL 1.1 but need no newer function, since
    /// glTexParameteri takes them as plain numbers.
    /// </summary>
    public const int ClampToEdge = 0x812F;
    public const int MaxAnisotropy = 0x84FE;
    public const int CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;

    /// <summary>
    /// Must stay above the pointers: static fields are initialised in the order written, and Export
    /// reads this one.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Export("glClear");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Export("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Export("glDisable");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Export(
        "glFrontFace"
    );
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Export("glPolygonOffset");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Export("glTexParameteri");
    /// <summary>
    /// With an index buffer bound, the last argument is an offset into it in bytes, not indices:
    /// GpuMesh's run 2 starts at index 2 * 128 * 3 = 768, so at byte 3072.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)Export("glDrawElements");
    /// <summary>
    /// The driver writes straight through the pointer, so the caller must pin an array large enough
    /// for the whole rectangle.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, byte*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, byte*, void>)Export("glReadPixels");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Export("glFinish");

    /// <summary>Whether the processor draws, for want of a graphics card.</summary>
    public static bool IsSoftware()
    {
        // With no current context glGetString gives null, which becomes an empty name and so the
        // answer false.
        var name = Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)Export("glGetString"))(Renderer)) ?? "";
        // The match is by part of the name and minds case.
        return ((string[])["llvmpipe", "softpipe", "Software", "Basic Render"]).Any(name.Contains);
    }

    private static nint Export(string name) => NativeLibrary.GetExport(Library, name);
}
