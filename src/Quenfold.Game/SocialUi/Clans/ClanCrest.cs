using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>A clan's crest and affinity on the clan screens, their indices from the cloud clamped into the lists.</summary>
public static class ClanCrest
{
    public static void Show(Image background, Image icon, int iconIndex, int backgroundIndex)
    {
        icon.Picture = ClanLook.Icon(iconIndex);
        background.Picture = ClanLook.Background(backgroundIndex);
    }

    /// <summary>The localized name of a clan's affinity.</summary>
    public static string Affinity(int affinityIndex) => ClanLook.AffinityKey(affinityIndex) is { Length: > 0 } key ? Texts.Get(key) : "";
}
