using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>A clan's crest: its emblem in the middle of its background, as every clan screen shows it.</summary>
public static class ClanCrest
{
    public static SceneObject Build(float size, out Image background, out Image icon)
    {
        var crest = Ui.Picture("", new Vector2(size, size), out background);
        var emblem = Ui.Picture("", Vector2.Zero, out icon);
        emblem.GetComponent<RectTransform>()!.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        crest.Name = "Crest";
        return crest.Add(emblem);
    }

    /// <summary>Indices from the cloud are clamped into the configured lists, so a stray one still shows a crest.</summary>
    public static void Show(Image background, Image icon, int iconIndex, int backgroundIndex)
    {
        icon.Picture = ClanLook.Icon(iconIndex);
        background.Picture = ClanLook.Background(backgroundIndex);
    }

    /// <summary>The localized name of a clan's affinity, its index clamped likewise.</summary>
    public static string Affinity(int affinityIndex) =>
        ClanLook.AffinityKey(affinityIndex) is { Length: > 0 } key ? Shell.Utilities.Texts.Get(key) : "";
}
