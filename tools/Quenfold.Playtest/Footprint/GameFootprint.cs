using System.Collections;
using System.Reflection;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Playtest.Footprint;

/// <summary>
/// What one game keeps alive at a moment: its objects and components, the routines and tweens that run, the
/// listeners held by its components and single instances, and the managed memory of the process after a full
/// collection. Taken hours apart, it tells whether a long game leaks.
/// </summary>
public readonly record struct GameFootprint(int Objects, int Components, int Active, int Routines, int Tweens, int Listeners, double ManagedMegabytes)
{
    /// <summary>The fields that hold the most listeners, such as "Wallet.changed to WalletHud 40", for finding what keeps growing.</summary>
    public IReadOnlyList<string> Holders { get; init; } = [];

    /// <summary>The scene it was taken in: only footprints of one scene compare.</summary>
    public string Scene { get; init; } = "";

    private const int HoldersTold = 6;
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Counts the game's tree and listeners; call on its main thread, between frames.</summary>
    public static GameFootprint Of(Application app)
    {
        var objects = new List<SceneObject>();
        foreach (var root in new[] { app.Scenes.Active, app.Scenes.Persistent }.OfType<SceneRoot>())
            foreach (var top in root.Roots)
            {
                objects.Add(top);
                objects.AddRange(top.Descendants());
            }
        var components = objects.SelectMany(o => o.Components).ToList();
        object[] engine = [app, app.Scenes, app.Input, app.Renderer, app.Audio, app.Time];
        var held = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var holder in components.Concat(app.Services.All).Concat(engine))
            CountListeners(holder, held);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new(objects.Count, components.Count, app.Scenes.Lifecycle.ActiveCount, app.Routines.Count, app.Tweens.Count, held.Values.Sum(),
            GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0))
        {
            Scene = app.Scenes.Active?.Name ?? "",
            Holders = [.. held.OrderByDescending(pair => pair.Value).Take(HoldersTold).Select(pair => $"{pair.Key} {pair.Value}")],
        };
    }

    /// <summary>Adds the handlers in the events and delegate fields of one object, and in its lists of delegates, under the field's name.</summary>
    private static void CountListeners(object holder, Dictionary<string, int> held)
    {
        for (var type = holder.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(OwnFields))
            {
                Delegate[] handlers = [];
                if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                    handlers = (field.GetValue(holder) as Delegate)?.GetInvocationList() ?? [];
                else if (field.FieldType.IsGenericType && typeof(IEnumerable).IsAssignableFrom(field.FieldType)
                    && field.FieldType.GetGenericArguments().Any(argument => typeof(Delegate).IsAssignableFrom(argument))
                    && field.GetValue(holder) is IEnumerable list)
                    handlers = [.. list.OfType<Delegate>()];
                // Named with the class that most of its handlers belong to, which is where a leak is mended.
                foreach (var listener in handlers.GroupBy(handler => handler.Target?.GetType().Name ?? "static"))
                {
                    var key = $"{type.Name}.{field.Name} to {listener.Key}";
                    held[key] = held.GetValueOrDefault(key) + listener.Count();
                }
            }
    }

    /// <summary>The change from an earlier footprint, as the run's figures tell it.</summary>
    public string Against(GameFootprint earlier) =>
        $"objects {Change(earlier.Objects, Objects)}, components {Change(earlier.Components, Components)}, active {Change(earlier.Active, Active)}, "
        + $"routines {Change(earlier.Routines, Routines)}, tweens {Change(earlier.Tweens, Tweens)}, listeners {Change(earlier.Listeners, Listeners)}, "
        + $"managed {earlier.ManagedMegabytes:F0} -> {ManagedMegabytes:F0} MB; most listeners held by {string.Join(", ", Holders)}";

    private static string Change(int from, int to) => $"{from} -> {to}";

    public override string ToString() =>
        $"in {Scene}: {Objects} objects, {Components} components ({Active} active), {Routines} routines, {Tweens} tweens, {Listeners} listeners, {ManagedMegabytes:F0} MB managed";
}
