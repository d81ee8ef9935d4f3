using Quenfold.Engine.Drawing;

namespace Quenfold.Game.Tests.Shell;

/// <summary>
/// Takes a picture of the current frame. With QUENFOLD_PICTURES set to a folder, it is also saved there under the
/// given name, so a person can look at the screens.
/// </summary>
public static class ScreenPictures
{
    public static FramePicture Take(ShellFixture game, string name)
    {
        var image = FrameCapture.Take(game.Host, game.App);
        if (Environment.GetEnvironmentVariable("QUENFOLD_PICTURES") is { Length: > 0 } folder)
            FrameCapture.SavePng(image, Path.Combine(folder, name + ".png"));
        return image;
    }
}
