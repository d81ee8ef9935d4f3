using System.Collections.Concurrent;
using Quenfold.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// Pictures by id ("Units/goblin" is Art/Units/goblin.svg, or .png), loaded once and rasterised once at each pixel
/// size they are shown at. A missing picture is logged and drawn as a loud magenta box, never as a blank. A raster
/// that no frame drew for some seconds goes, as a closed screen's.
/// </summary>
public sealed class PictureLibrary
{
    /// <summary>
    /// Above this many rasterised bytes, the pictures drawn longest ago are let go until a quarter of it is free; what
    /// the last frame drew stays. Drawn through GL, a raster is held only as its texture, so this is all they take.
    /// </summary>
    public const long DefaultBudget = 24L * 1024 * 1024;

    /// <summary>Real seconds after which a raster that no frame drew goes, as a closed screen's: shown again, it is made again.</summary>
    private const double UnusedSeconds = 10;

    private readonly Application app;
    private readonly Dictionary<string, PictureSource> sources = [];
    private readonly Dictionary<RasterKey, RasterEntry> rasters = [];
    private readonly HashSet<string> reportedMissing = [];
    private readonly ConcurrentDictionary<string, PictureSource> readAhead = new(StringComparer.Ordinal);
    private readonly Dictionary<RasterKey, PictureSource> gathered = [];
    private readonly List<RasterKey> unused = [];
    private double lookedForUnusedAt;
    private bool gathering;

    /// <summary>Told, while gathering, when the first picture is put off, so that the pass is known to be drawn again.</summary>
    internal Action? Lacking { get; set; }

    private bool madeInPass;
    private Task? readingAhead;
    private string? root;
    private long rasterBytes;
    private GRContext? gpu;

    internal PictureLibrary(Application app)
    {
        this.app = app;
        // Textures are freed on the thread that draws; a finalizer would free them on another.
        app.Ended += ReleaseAll;
    }

    /// <summary>The rasterised bytes held above which the oldest drawn are let go.</summary>
    public long Budget { get; set; } = DefaultBudget;

    /// <summary>The rasterised bytes held now.</summary>
    public long HeldBytes => rasterBytes;

    /// <summary>What the GPU context keeps besides the pictures (layers, masks, gradients), or 0 on a CPU canvas.</summary>
    public long GpuCacheBytes
    {
        get
        {
            if (gpu is null)
                return 0;
            gpu.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>
    /// The GPU context of the canvas being drawn on, or null on a CPU canvas. Rasters made or drawn while one is set
    /// are uploaded as its textures and their CPU pixels let go, so a picture is not held twice.
    /// </summary>
    internal GRContext? Gpu
    {
        get => gpu;
        set
        {
            if (gpu == value)
                return;
            // Textures of another context cannot be drawn here, nor pixels read back from them.
            if (gpu is not null)
                ReleaseAll();
            gpu = value;
        }
    }

    /// <summary>The folder ids are relative to; the content's Art folder unless set.</summary>
    public string Root
    {
        get => root ??= Path.Combine(ContentLocator.Find(), "Art");
        set => root = value;
    }

    /// <summary>Rasterisations made so far; a still screen adds none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>The last frame in which a picture was rasterised, so that other work of that kind can wait a frame.</summary>
    internal long LastMadeFrame { get; private set; } = -1;

    /// <summary>Pictures asked for that could not be drawn at once, missing or waiting to be made; a raster that meets one keeps nothing.</summary>
    internal long Misses { get; private set; }

    public bool Exists(string id) => sources.ContainsKey(id) || FindFile(id) is not null;

    /// <summary>Adds a picture drawn in code, for tests and generated art.</summary>
    public void Register(string id, float width, float height, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        sources[id] = new PictureSource(recorder.EndRecording(), null, new SKSize(width, height));
    }

    /// <summary>The natural size of a picture in its own units, for keeping its proportions.</summary>
    public PictureSize SizeOf(string id) => Load(id)?.Size is { } size ? new PictureSize(size.Width, size.Height) : new PictureSize(1, 1);

    /// <summary>
    /// The picture at exactly this pixel size, with an optional ink outline of that many pixels around it. Trimmed, the
    /// image keeps only the part that holds colour, and <see cref="Raster.Content"/> says where that lies.
    /// </summary>
    /// <remarks>A <paramref name="mipmapped"/> raster keeps its smaller levels too, for drawing far smaller than its size.</remarks>
    public Raster? Get(string id, int width, int height, int outline = 0, Color outlineColor = default, bool trimmed = false, bool mipmapped = false)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        var key = new RasterKey(id, width, height, outline, outlineColor, trimmed, mipmapped);
        if (rasters.TryGetValue(key, out var entry))
        {
            (entry.LastFrame, entry.LastSeconds) = (app.Time.FrameCount, app.Time.RealTime);
            if (gpu is not null && !entry.Raster.Image.IsTextureBacked)
                entry.Raster = Upload(entry.Raster, mipmapped);
            return entry.Raster;
        }
        var source = Load(id);
        if (source is null)
        {
            Misses++;
            return null;
        }
        // The first a pass lacks is made at once: a frame that lacks one picture, as a sprite that grows a size
        // step, is drawn once. From the second on they wait to be made together.
        if (gathering && madeInPass)
        {
            if (gathered.TryAdd(key, source) && gathered.Count == 1)
                Lacking?.Invoke();
            Misses++;
            return null;
        }
        madeInPass = gathering;
        Raster raster;
        using (app.Measure("rasterise pictures"))
            raster = Rasterising.Rasterise(new RasterJob(source, width, height, outline, outlineColor, trimmed));
        return Keep(key, raster);
    }

    /// <summary>
    /// Until <see cref="RasteriseGathered"/>, a picture not rasterised at the size asked for is noted and answered
    /// with null, bar the first unless <paramref name="all"/>, so that a frame can find all that it lacks in one
    /// pass and have them rasterised together.
    /// </summary>
    public void GatherMisses(bool all = false)
    {
        Lacking = null;
        gathering = true;
        madeInPass = all;
    }

    /// <summary>
    /// Rasterises what was gathered since <see cref="GatherMisses"/> on a few threads at once and keeps it (uploaded
    /// here, on the thread that draws); false when nothing was missing.
    /// </summary>
    public bool RasteriseGathered()
    {
        gathering = false;
        Lacking = null;
        if (gathered.Count == 0)
            return false;
        var wanted = gathered.ToArray();
        gathered.Clear();
        Raster[] made;
        using (app.Measure("rasterise pictures"))
            made = Rasterising.RasteriseAll([.. wanted.Select(pair => new RasterJob(pair.Value, pair.Key.Width, pair.Key.Height, pair.Key.Outline, pair.Key.OutlineColor, pair.Key.Trimmed))]);
        for (var i = 0; i < wanted.Length; i++)
            Keep(wanted[i].Key, made[i]);
        return true;
    }

    private Raster Keep(RasterKey key, Raster raster)
    {
        RasterCount++;
        LastMadeFrame = app.Time.FrameCount;
        rasterBytes += BytesOf(raster);
        if (rasterBytes > Budget)
            Evict();
        if (gpu is not null)
            raster = Upload(raster, key.Mipmapped);
        rasters[key] = new RasterEntry(raster) { LastFrame = app.Time.FrameCount, LastSeconds = app.Time.RealTime };
        return raster;
    }

    /// <summary>The raster as a texture of the GPU context, its CPU pixels let go; as it was if the upload fails.</summary>
    private Raster Upload(Raster raster, bool mipmapped)
    {
        var texture = raster.Image.ToTextureImage(gpu, mipmapped, budgeted: false);
        if (texture is null || texture == raster.Image)
            return raster;
        raster.Image.Dispose();
        return raster with { Image = texture };
    }

    private static long BytesOf(Raster raster) => (long)raster.Image.Width * raster.Image.Height * 4;

    /// <summary>Lets every raster go, on the thread that draws, as the game ends or its canvas changes context.</summary>
    private void ReleaseAll()
    {
        foreach (var entry in rasters.Values)
            entry.Raster.Image.Dispose();
        rasters.Clear();
        rasterBytes = 0;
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

    private PictureSource? Load(string id)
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

    /// <summary>Lets go of the rasters that no frame has drawn for some seconds; call once a frame, it looks now and then.</summary>
    internal void LetGoUnused()
    {
        var now = app.Time.RealTime;
        if (now - lookedForUnusedAt < UnusedSeconds / 2)
            return;
        lookedForUnusedAt = now;
        // Without allocating: a still screen draws its frames with none.
        foreach (var (key, entry) in rasters)
        {
            if (now - entry.LastSeconds > UnusedSeconds)
                unused.Add(key);
        }
        foreach (var key in unused)
            Forget(key, rasters[key]);
        unused.Clear();
    }

    private void Evict()
    {
        var frame = app.Time.FrameCount;
        foreach (var (key, entry) in rasters.Where(pair => pair.Value.LastFrame < frame - 1).OrderBy(pair => pair.Value.LastFrame).ToArray())
        {
            if (rasterBytes <= Budget / 4 * 3)
                break;
            Forget(key, entry);
        }
    }

    private void Forget(RasterKey key, RasterEntry entry)
    {
        rasterBytes -= BytesOf(entry.Raster);
        entry.Raster.Image.Dispose();
        rasters.Remove(key);
    }

    private readonly record struct RasterKey(string Id, int Width, int Height, int Outline, Color OutlineColor, bool Trimmed, bool Mipmapped);

    private sealed class RasterEntry(Raster raster)
    {
        public Raster Raster { get; set; } = raster;
        public long LastFrame { get; set; }
        public double LastSeconds { get; set; }
    }
}

/// <summary>A rasterised picture; <see cref="Padding"/> pixels of outline lie around the picture's own size.</summary>
public sealed record Raster(SKImage Image, int Padding)
{
    /// <summary>The pixel size of the whole raster, outline included, before any trimming.</summary>
    public SKSizeI Whole { get; init; }

    /// <summary>Where <see cref="Image"/> lies within the whole raster: all of it, unless it was trimmed.</summary>
    public SKRectI Content { get; init; }

    /// <summary>The part of <paramref name="whole"/>, where the whole raster would be drawn, that the image covers.</summary>
    public SKRect Place(SKRect whole)
    {
        var x = whole.Width / Whole.Width;
        var y = whole.Height / Whole.Height;
        return new SKRect(whole.Left + Content.Left * x, whole.Top + Content.Top * y, whole.Left + Content.Right * x, whole.Top + Content.Bottom * y);
    }
}
