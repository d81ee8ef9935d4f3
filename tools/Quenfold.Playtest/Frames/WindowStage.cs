using Quenfold.Desktop.Sdl;

namespace Quenfold.Playtest.Frames;

/// <summary>The game's own window, opened as the game opens it: as tall as the screen allows, and as wide as its proportions give.</summary>
internal sealed class WindowStage : IDisposable
{
    private readonly SdlVideo video;
    private readonly WindowOutput output;

    private WindowStage(SdlVideo video, WindowOutput output)
    {
        this.video = video;
        this.output = output;
        Display = new TimedDisplay(new WindowDisplay(output.Window, output.Surface));
    }

    public TimedDisplay Display { get; }

    /// <summary>"GL", or "CPU" with the reason GL failed.</summary>
    public string Output => output.GlFailure is null ? output.Surface.Description : $"{output.Surface.Description} ({output.GlFailure})";

    public bool ThroughGl => output.GlFailure is null;

    public static WindowStage Open()
    {
        var video = SdlVideo.Start();
        var output = WindowOutput.Open();
        output.Window.ShowAndSettle();
        return new WindowStage(video, output);
    }

    public (int Width, int Height) Size => (output.Window.PixelSize.Width, output.Window.PixelSize.Height);

    public void Dispose()
    {
        output.Dispose();
        video.Dispose();
    }
}
