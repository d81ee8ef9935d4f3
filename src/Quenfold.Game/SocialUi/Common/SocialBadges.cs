/*
 * Switches a player's badge tags on or off from one social snapshot. SocialBadgesView builds the
 * tags and attaches this component, and each call to Show sets every tag again, so one row can
 * serve different players in turn.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>A player's badges: prestige with its level, VIP, developer and the play-time badge.</summary>
public sealed class SocialBadges : Component
{
    public required SceneObject PrestigeIcon { get; init; }
    public required Label PrestigeLevel { get; init; }
    public required SceneObject VIPIcon { get; init; }
    public required SceneObject DevBadge { get; init; }
    public required SceneObject Day30Badge { get; init; }
    public required SceneObject Day60Badge { get; init; }

    /// <summary>Shows the badges of a snapshot; none without one.</summary>
    public void Show(SocialMetadata? snapshot)
    {
        // A missing snapshot counts as prestige 0, which hides the tag and leaves its old text
        // unwritten.
        var prestige = snapshot?.PrestigeLevel ?? 0;
        PrestigeIcon.SetActive(prestige > 0);
        if (prestige > 0)
            PrestigeLevel.Text = prestige.ToString(CultureInfo.InvariantCulture);
        VIPIcon.SetActive(snapshot?.IsVIP == true);
        DevBadge.SetActive(snapshot?.IsDev == true);
        // The time since the start stamp picks a single value, so the two play-time tags never
        // show together.
        var badge = snapshot is null ? PlayDayBadge.None : PlayDayBadges.For(SocialTexts.Now - snapshot.StartTimestamp);
        Day30Badge.SetActive(badge == PlayDayBadge.Day30);
        Day60Badge.SetActive(badge == PlayDayBadge.Day60);
    }
}
