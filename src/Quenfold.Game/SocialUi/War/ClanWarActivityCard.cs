/*
 * Fills one activity row of the war screen, which ClanWarPanel creates and sets up once per
 * configured activity.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.War;

/// <summary>One way of earning war points, with what it earns this player.</summary>
public sealed class ClanWarActivityCard : Component
{
    public required Label Title { get; init; }
    public required Label Points { get; init; }

    public void Setup(ClanWarActivity activity)
    {
        Title.Text = WarRules.ActivityName(activity);
        // Without a clan config the multiplier is 1, so the card still shows points.
        var multiplier = ClanConfig.Instance?.GetMultiplierForLocalPlayer() ?? 1;
        Points.Text = "+" + ConversionUtils.ToAA(WarRules.ActivityPoints(activity.Points, multiplier), 2);
    }
}
