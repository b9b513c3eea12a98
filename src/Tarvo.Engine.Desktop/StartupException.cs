/*
 * Builds the errors that end a start which cannot succeed: each factory sets the caller's detail,
 * where it takes one, into a fixed sentence with advice on what to install, and leaves the
 * throwing to the caller.
 */
namespace Tarvo.Engine.Desktop;

/// <summary>The computer lacks something the window needs; the message tells the player what to install.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>
    /// The detail lands in brackets in mid-sentence, so pass a fragment without a full stop.
    /// </summary>
    public static StartupException NoDisplay(string detail) => new(
        $"no display was found ({detail}). Start it from a desktop. On Debian or Ubuntu the window needs the packages "
        + "libx11-6 and libxext6; with no screen at all, install xvfb and start it through xvfb-run.");

    public static StartupException NoOpenGl(string detail) => new(
        $"OpenGL 3.3 is not available ({detail}). Install or update the graphics driver; on Debian or Ubuntu, "
        + "install the packages libgl1, libglx-mesa0 and libgl1-mesa-dri.");

    public static StartupException NoChineseFont() => new(
        "no font with Chinese characters was found. Install Noto Sans CJK; on Debian or Ubuntu, "
        + "the package fonts-noto-cjk.");
}
