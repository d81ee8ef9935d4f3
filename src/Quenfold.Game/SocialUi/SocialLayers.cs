using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.SocialUi;

/// <summary>
/// Home places of the social panels that hand sibling indices to one another, bottom up. The tavern and the
/// settings sit below them in layers of their own.
/// </summary>
public enum SocialSlot
{
    Leaderboard,
    Blocked,
    Siege,
    War,
    ClanInfo,
    Profile,
}

/// <summary>
/// The two layers of the social screens. Panels that pass indices (leaderboard, blocked list, siege, war, clan
/// info, profile) are children of one layer, so a panel's sibling index is its place in that layer; panels that take
/// no index (creation, castle, buildings, houses, explanations, previews) sit in the layer above. In both, a panel
/// comes to the top when it shows, so what was opened last takes the input, and goes back home when it hides.
/// A view wraps its container with <see cref="Sibling"/> or <see cref="Above"/>, puts its component on the
/// result, and the scene adds it with <see cref="Add"/>.
/// </summary>
public static class SocialLayers
{
    public const string SiblingsName = "SocialPanels";
    public const string AboveName = "SocialOverlays";
    public const int SiblingsOrder = DrawOrder.Panels + 1;
    public const int AboveOrder = DrawOrder.Panels + 2;

    /// <summary>The holder of a panel that passes indices; <paramref name="container"/> is what the panel shows.</summary>
    public static SceneObject Sibling(SocialSlot slot, string name, SceneObject container) => Holder(name, container, (int)slot, above: false);

    /// <summary>The holder of a panel that takes no index.</summary>
    public static SceneObject Above(string name, SceneObject container) => Holder(name, container, 0, above: true);

    /// <summary>Puts panels built by their views into the scene's social layers, in slot order whatever the call order.</summary>
    public static void Add(Scene scene, params SceneObject[] panels)
    {
        foreach (var panel in panels)
        {
            var home = panel.GetComponent<SocialHome>() ?? throw new ArgumentException($"{panel.Name} was not built as a social panel", nameof(panels));
            var layer = home.Above ? LayerOf(scene, AboveName, AboveOrder) : LayerOf(scene, SiblingsName, SiblingsOrder);
            layer.Add(panel);
            panel.SiblingIndex = home.HomeIndex();
        }
    }

    /// <summary>The panel's place among its layer's panels, which it hands to what it opens.</summary>
    public static int IndexOf(Component panel) => panel.Owner.SiblingIndex;

    /// <summary>Puts a panel at a place, such as just above the panel it was opened from.</summary>
    public static void MoveTo(Component panel, int index) => panel.Owner.SiblingIndex = index;

    private static SceneObject Holder(string name, SceneObject container, int rank, bool above)
    {
        var holder = Theme.Ui.Fill(name);
        var home = holder.AddComponent(new SocialHome { Rank = rank, Above = above });
        container.AddComponent(new ComesToFront { Home = home });
        return holder.Add(container);
    }

    private static SceneObject LayerOf(Scene scene, string name, int order) =>
        scene.Find(name) ?? scene.Add(UiLayer.Create(name, order));
}

/// <summary>A social panel's rank among its layer's panels, by which it finds its home place.</summary>
public sealed class SocialHome : Component
{
    public required int Rank { get; init; }
    public required bool Above { get; init; }

    /// <summary>After every sibling of a lower or equal rank; the shown ones may stand elsewhere meanwhile.</summary>
    public int HomeIndex()
    {
        var index = 0;
        foreach (var sibling in Owner.Parent!.Children)
        {
            if (sibling != Owner && sibling.GetComponent<SocialHome>() is { } other && other.Rank <= Rank)
                index++;
        }
        return index;
    }
}

/// <summary>Brings its panel to the top of its layer while shown and sends it home when hidden.</summary>
public sealed class ComesToFront : Component
{
    public required SocialHome Home { get; init; }

    protected override void OnActivate()
    {
        if (Home.Owner.Parent is not null)
            Home.Owner.SetAsLastSibling();
    }

    protected override void OnDeactivate()
    {
        // Only the container hid; a whole layer or scene going away keeps its order.
        if (Home.IsAlive && Home.Owner.ActiveInHierarchy && Home.Owner.Parent is not null)
            Home.Owner.SiblingIndex = Home.HomeIndex();
    }
}
