using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Notifications;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Shell.Singletons;

/// <summary>
/// The configuration assets that every scene's <see cref="ScriptableInstance"/> lists, loaded once per application.
/// Other layers add theirs (the online controller, for one) before the first scene is built.
/// </summary>
public sealed class SceneAssets
{
    private readonly List<object> assets = [];

    private SceneAssets(Application app, string contentFolder)
    {
        assets.Add(NotificationsManager.Load(contentFolder));
        assets.Add(AudioConfig.Load(app));
        assets.Add(DialogDataManager.Load(contentFolder));
        assets.Add(new ContextUIConfig([.. ContextUIConfig.Shipped().Maps, Combat.Hud.HPBarContextUIView.Map]));
        // The effects and figures that units and abilities spawn by id.
        assets.Add(new Data.Registries.VFXConfig { map = [.. Combat.Abilities.AbilityEffects.Maps(), .. Combat.Units.UnitAssets.Effects()] });
        assets.Add(new Data.Registries.PrefabConfig { prefabs = [.. Combat.Abilities.AbilityTemplates.Maps(), .. Combat.Units.UnitAssets.Templates()] });
    }

    public static SceneAssets Current => Application.Current.Services.Get(static () => new SceneAssets(Application.Current, ContentLocator.Find()));

    public IReadOnlyList<object> All => assets;

    /// <summary>Added ahead of the shipped ones, so a stand-in can replace one of the same type.</summary>
    public void Add(object asset) => assets.Insert(0, asset);

    /// <summary>The first asset of a type; a missing one is an error of the content.</summary>
    public T Get<T>() where T : class =>
        assets.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"No {typeof(T).Name} is among the scene assets");

    public ScriptableInstance CreateRegistry() => new() { ScriptableMap = assets.ToArray() };
}
