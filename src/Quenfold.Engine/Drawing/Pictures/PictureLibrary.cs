using SkiaSharp;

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

    private readonly Application app;
    private readonly PictureSources sources;
    private readonly HeldRasters<RasterKey, RasterEntry> rasters;
    private readonly Dictionary<RasterKey, PictureSource> gathered = [];
    private bool gathering;

    /// <summary>Told, while gathering, when the first picture is put off, so that the pass is known to be drawn again.</summary>
    internal Action? Lacking { get; set; }

    private bool madeInPass;
    private GRContext? gpu;

    internal PictureLibrary(Application app)
    {
        this.app = app;
        sources = new PictureSources(app);
        rasters = new HeldRasters<RasterKey, RasterEntry>(app, DefaultBudget);
        // Textures are freed on the thread that draws; a finalizer would free them on another.
        app.Ended += ReleaseAll;
    }

    /// <summary>The rasterised bytes held above which the oldest drawn are let go.</summary>
    public long Budget
    {
        get => rasters.Budget;
        set => rasters.Budget = value;
    }

    /// <summary>The rasterised bytes held now.</summary>
    public long HeldBytes => rasters.Bytes;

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
        get => sources.Root;
        set => sources.Root = value;
    }

    /// <summary>Rasterisations made so far; a still screen adds none.</summary>
    public int RasterCount { get; private set; }

    /// <summary>The last frame in which a picture was rasterised, so that other work of that kind can wait a frame.</summary>
    internal long LastMadeFrame { get; private set; } = -1;

    /// <summary>Pictures asked for that could not be drawn at once, missing or waiting to be made; a raster that meets one keeps nothing.</summary>
    internal long Misses { get; private set; }

    public bool Exists(string id) => sources.Exists(id);

    /// <summary>Adds a picture drawn in code, for tests and generated art.</summary>
    public void Register(string id, float width, float height, Action<SKCanvas> draw) => sources.Register(id, width, height, draw);

    /// <summary>The natural size of a picture in its own units, for keeping its proportions.</summary>
    public PictureSize SizeOf(string id) => sources.Load(id)?.Size is { } size ? new PictureSize(size.Width, size.Height) : new PictureSize(1, 1);

    /// <inheritdoc cref="PictureSources.ReadAheadInBackground"/>
    public Task ReadAheadInBackground() => sources.ReadAheadInBackground();

    /// <inheritdoc cref="PictureSources.ReadAheadAfterFirstFrame"/>
    public void ReadAheadAfterFirstFrame() => sources.ReadAheadAfterFirstFrame();

    /// <summary>
    /// The picture at exactly this pixel size, with an optional ink outline of that many pixels around it. Trimmed, the
    /// image keeps only the part that holds colour, and <see cref="Raster.Content"/> says where that lies.
    /// </summary>
    /// <remarks>
    /// A <paramref name="mipmapped"/> raster keeps its smaller levels too, for drawing far smaller than its size, and
    /// tells whether it is <see cref="Raster.Opaque"/>, as a ground drawn over others hides them.
    /// </remarks>
    public Raster? Get(string id, int width, int height, int outline = 0, Color outlineColor = default, bool trimmed = false, bool mipmapped = false)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        var key = new RasterKey(id, width, height, outline, outlineColor, trimmed, mipmapped);
        if (rasters.TryGet(key, out var entry))
        {
            rasters.Drawn(entry);
            if (gpu is not null && !entry.Raster.Image.IsTextureBacked)
                entry.Raster = Upload(entry.Raster, mipmapped);
            return entry.Raster;
        }
        var source = sources.Load(id);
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
            raster = Rasterising.Rasterise(new RasterJob(source, width, height, outline, outlineColor, trimmed, mipmapped));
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
            made = Rasterising.RasteriseAll([.. wanted.Select(pair => new RasterJob(pair.Value, pair.Key.Width, pair.Key.Height, pair.Key.Outline, pair.Key.OutlineColor, pair.Key.Trimmed, pair.Key.Mipmapped))]);
        for (var i = 0; i < wanted.Length; i++)
            Keep(wanted[i].Key, made[i]);
        return true;
    }

    private Raster Keep(RasterKey key, Raster raster)
    {
        RasterCount++;
        LastMadeFrame = app.Time.FrameCount;
        // Counted, and room made, before the upload: the texture takes as many bytes as the pixels it replaces.
        var entry = new RasterEntry(raster);
        rasters.Add(key, entry);
        if (gpu is not null)
            entry.Raster = Upload(raster, key.Mipmapped);
        return entry.Raster;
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

    /// <summary>Lets every raster go, on the thread that draws, as the game ends or its canvas changes context.</summary>
    private void ReleaseAll() => rasters.LetGoAll();

    /// <summary>Lets go of the rasters that no frame has drawn for some seconds; call once a frame, it looks now and then.</summary>
    internal void LetGoUnused() => rasters.LetGoUnused();

    private readonly record struct RasterKey(string Id, int Width, int Height, int Outline, Color OutlineColor, bool Trimmed, bool Mipmapped);

    private sealed class RasterEntry(Raster raster) : HeldRaster
    {
        public Raster Raster { get; set; } = raster;

        public override long Bytes => (long)Raster.Image.Width * Raster.Image.Height * 4;

        public override void LetGo() => Raster.Image.Dispose();
    }
}
