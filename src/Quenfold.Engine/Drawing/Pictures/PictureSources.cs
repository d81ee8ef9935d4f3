using System.Collections.Concurrent;
using Quenfold.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// The pictures as read, by id ("Units/goblin" is Art/Units/goblin.svg, or .png), each once: on a few workers ahead of
/// need, or at once when asked for first. A missing picture is logged once.
/// </summary>
internal sealed class PictureSources(Application app)
{
    private readonly Dictionary<string, PictureSource> sources = [];
    private readonly HashSet<string> reportedMissing = [];
    private readonly ConcurrentDictionary<string, PictureSource> readAhead = new(StringComparer.Ordinal);
    private Task? readingAhead;
    private string? root;

    /// <summary>The folder ids are relative to; the content's Art folder unless set.</summary>
    public string Root
    {
        get => root ??= Path.Combine(ContentLocator.Find(), "Art");
        set => root = value;
    }

    public bool Exists(string id) => sources.ContainsKey(id) || FindFile(id) is not null;

    /// <summary>Adds a picture drawn in code, for tests and generated art.</summary>
    public void Register(string id, float width, float height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        sources[id] = new PictureSource(recorder.EndRecording(), null, new SKSize(width, height));
    }

    /// <summary>
    /// Reads every picture of the folder on a few worker threads, so a screen that opens, or a land the path enters, finds
    /// its pictures read and only rasterises them. A picture asked for before the workers reach it is read at once.
    /// </summary>
    public Task ReadAheadInBackground()
    {
        app.FrameEnded -= ReadAheadNow;
        if (readingAhead is not null)
            return readingAhead;
        if (!Directory.Exists(Root))
            return readingAhead = Task.CompletedTask;
        var folder = Root;
        // A few cores, leaving the others to the game's own frame.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        readingAhead = Task.Run(() =>
        {
            var files = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
            Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = threads }, file =>
            {
                // An ended game needs no more; it only reads whether it has ended.
                if (app.HasEnded)
                    return;
                var id = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/');
                try
                {
                    readAhead.TryAdd(id, LoadSvg(file));
                }
                catch (Exception)
                {
                    // Left for the main thread, which reads it again when it is asked for and reports what is wrong.
                }
            });
        });
        return readingAhead;
    }

    /// <summary>Reads ahead once the first frame has been drawn, so the reading does not hold up the start.</summary>
    public void ReadAheadAfterFirstFrame() => app.FrameEnded += ReadAheadNow;

    private void ReadAheadNow() => _ = ReadAheadInBackground();

    /// <summary>The picture of the id, read now if it has not been; null, logged once, when it is missing.</summary>
    public PictureSource? Load(string id)
    {
        if (sources.TryGetValue(id, out var source))
            return source;
        if (readAhead.TryRemove(id, out source))
            return sources[id] = source;
        var file = FindFile(id);
        if (file is null)
        {
            if (reportedMissing.Add(id))
                app.Log.Error($"Picture '{id}' is missing from {Root}");
            return null;
        }
        using (app.Measure("read pictures"))
            source = file.EndsWith(".svg", StringComparison.Ordinal) ? LoadSvg(file) : LoadImage(file);
        sources[id] = source;
        return source;
    }

    private string? FindFile(string id)
    {
        foreach (var extension in (ReadOnlySpan<string>)[".svg", ".png"])
        {
            var path = Path.Combine(Root, id + extension);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private static PictureSource LoadSvg(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is not a picture that can be drawn");
        // The recorded picture outlives the document it came from.
        using var recorder = new SKPictureRecorder();
        var bounds = picture.CullRect;
        recorder.BeginRecording(bounds).DrawPicture(picture);
        return new PictureSource(recorder.EndRecording(), null, bounds.Size);
    }

    private static PictureSource LoadImage(string file)
    {
        var image = SKImage.FromEncodedData(file) ?? throw new InvalidDataException($"{file} is not an image");
        return new PictureSource(null, image, new SKSize(image.Width, image.Height));
    }
}
