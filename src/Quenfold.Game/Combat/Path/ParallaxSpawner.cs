using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Path;

/// <summary>
/// Dresses the path for a biome and keeps decorations walking along the decoration paths as the value grows, at most
/// one a push; it also puts encounters on the combat path. Decorations are pooled by template id and never destroyed.
/// </summary>
public sealed class ParallaxSpawner : SceneSingleton<ParallaxSpawner>
{
    private const string BiomePictures = "Biomes/";

    /// <summary>How much of the path a biome change lays out at once, in scroll units.</summary>
    private const float PrefillLength = 10f;

    private readonly Dictionary<DecorationPath, float> pathBlocks = [];
    private readonly Dictionary<string, List<ParallaxMoverPath>> pool = new(StringComparer.Ordinal);
    private float currentValue;
    private float nextSpawnValue;
    private BiomeAssets? currentBiome;

    public required IReadOnlyList<DecorationPath> Paths { get; init; }
    public required DecorationPath CombatPath { get; init; }

    /// <summary>The biome the path shows after a reset: the campaign's, else the player's arena's.</summary>
    public required Func<string> CurrentBiomeId { get; init; }

    public Sprite? Background { get; init; }
    public Sprite? SecondaryBackground { get; init; }

    /// <summary>The grass either side, and the trodden path down the middle, each in its biome's material.</summary>
    public Ground? Ground { get; init; }
    public Ground? PathLine { get; init; }
    public float MinSpawnDistance { get; init; } = 0.15f;
    public float MaxSpawnDistance { get; init; } = 0.3f;
    public float PathBlockDistance { get; init; } = 0.5f;

    public BiomeAssets? CurrentBiome => currentBiome;

    public void Reset() => SpawnBiome(CurrentBiomeId());

    public void SpawnBiome(string biomeId)
    {
        pathBlocks.Clear();
        var config = GameConfig.Instance;
        if (config.Biomes.Length == 0)
            throw new InvalidOperationException("The tuning asset lists no biomes, so the path has nothing to show");
        currentBiome = config.GetBiome(biomeId);
        var random = App.Random;
        if (Background is not null && currentBiome.Backgrounds.Length > 0)
            Background.Picture = PictureName(currentBiome.Backgrounds[random.Range(0, currentBiome.Backgrounds.Length)]);
        if (SecondaryBackground is not null && currentBiome.CastleExterior.Length > 0)
            SecondaryBackground.Picture = PictureName(currentBiome.CastleExterior);
        var sky = currentBiome.SkyColor;
        if (Camera.Main is not null)
            App.Renderer.BackgroundColor = sky.ToColor();
        if (Ground is not null)
            Ground.Picture = currentBiome.GroundMaterial;
        if (PathLine is not null)
            PathLine.Picture = currentBiome.PathMaterial;
        currentValue = nextSpawnValue = 0;
        var count = ModelMath.RoundHalfEven(PrefillLength / MaxSpawnDistance);
        for (var i = 0; i < count; i++)
        {
            if (Spawn() is not { } spawned)
                continue;
            spawned.ShiftBack((spawned.TargetValue - spawned.OriginValue) * i / count);
            pathBlocks.Clear();
        }
    }

    /// <summary>One decoration at most once the value has passed the next spawn point, which then moves on.</summary>
    public void UpdateSpawn(float value)
    {
        currentValue = value;
        if (value <= nextSpawnValue)
            return;
        Spawn();
        nextSpawnValue += App.Random.Range(MinSpawnDistance, MaxSpawnDistance);
    }

    /// <summary>A decoration of the biome on a free path, or null when no path is free or its list is empty.</summary>
    public ParallaxMoverPath? Spawn()
    {
        var free = Paths.Where(p => !pathBlocks.TryGetValue(p, out var until) || until < currentValue).ToList();
        if (free.Count == 0 || currentBiome is null)
            return null;
        var random = App.Random;
        var path = free[random.Range(0, free.Count)];
        var decor = currentBiome.GetDecor(path.PrefabSet);
        if (decor.Length == 0)
            return null;
        var id = decor[random.Range(0, decor.Length)];
        if (GetFromPool(id) is not { } element)
            return null;
        element.Setup(path.Points, path.Distances, currentValue, currentValue + element.Span);
        element.Owner.Name = id;
        ParallaxController.Instance?.Add(element);
        pathBlocks[path] = currentValue + PathBlockDistance;
        return element;
    }

    public ParallaxMoverPath? GetFromPool(string templateId)
    {
        if (pool.TryGetValue(templateId, out var idle) && idle.Count > 0)
        {
            var reused = idle[0];
            idle.RemoveAt(0);
            reused.Owner.SetActive(true);
            return reused;
        }
        if (PrefabConfig.GetPrefab(templateId) is not { } template)
            return null;
        var made = template();
        Owner.Add(made);
        return made.GetComponent<ParallaxMoverPath>()
            ?? throw new InvalidOperationException($"The decoration {templateId} has no path walker");
    }

    public void ReturnToPool(ParallaxMoverPath element)
    {
        element.Owner.SetActive(false);
        if (!pool.TryGetValue(element.Owner.Name, out var idle))
            pool[element.Owner.Name] = idle = [];
        idle.Add(element);
    }

    /// <summary>
    /// An encounter walks the combat path and grows with its walk until it reaches the heroes. It sets out from
    /// <paramref name="origin"/> when given (a place on a fixed schedule), else from where the path stands.
    /// </summary>
    public void RegisterObject(Engine.Scenes.SceneObject encounter, float? origin = null)
    {
        var controller = ParallaxController.Instance;
        var walker = encounter.GetComponent<ParallaxMoverPath>()
            ?? throw new InvalidOperationException($"The encounter {encounter.Name} has no path walker");
        var from = origin ?? currentValue;
        walker.Setup(CombatPath.Points, CombatPath.Distances, from, from + walker.Span);
        controller?.Add(walker);
        if (encounter.GetComponent<ParallaxScaler>() is { } scaler)
        {
            scaler.OriginValue = from;
            scaler.TargetValue = from + walker.Span;
            controller?.Add(scaler);
        }
    }

    /// <summary>The encounter stops where it stands.</summary>
    public void UnregisterObject(Engine.Scenes.SceneObject encounter)
    {
        if (ParallaxController.Instance is not { } controller)
            return;
        if (encounter.GetComponent<ParallaxMoverPath>() is { } walker)
            controller.Remove(walker);
        if (encounter.GetComponent<ParallaxScaler>() is { } scaler)
            controller.Remove(scaler);
    }

    protected override void AwakeSingleton()
    {
        foreach (var path in Paths)
            path.CalculateDistances();
        CombatPath.CalculateDistances();
    }

    /// <summary>The tuning asset may name a biome picture with or without its folder.</summary>
    private static string PictureName(string name) => name.StartsWith(BiomePictures, StringComparison.Ordinal) ? name : BiomePictures + name;

    /// <summary>The backdrop always covers the view, whatever the window's shape.</summary>
    protected override void OnLateFrame()
    {
        if (Background?.Picture is not { } picture || Camera.Main is not { } camera)
            return;
        var depth = MathF.Abs(Background.Transform.Position.Z - camera.Transform.Position.Z);
        var visibleHeight = 2 * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var natural = App.Renderer.Pictures.SizeOf(picture);
        var width = Background.Height * natural.Width / natural.Height;
        var scale = visibleHeight * Canvas.Width / Canvas.Height / width * 1.01f;
        Background.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (SecondaryBackground is not null)
            SecondaryBackground.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
