using System.Runtime.InteropServices;

namespace Gorvan.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before Raylib tries: when it cannot reach a display it carries on into
/// OpenGL and takes the process down.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "There is no display to open the window on (DISPLAY is not set); run under xvfb-run or use --headless."
                : null;
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"The display {display} cannot be reached; run under xvfb-run or use --headless.";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "The X11 library (libX11) is missing, so no window can be opened; use --headless.";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
