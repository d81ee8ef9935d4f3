/*
 * Measures the laid-out rectangles of the parts at the top of the game screen and fails if any two
 * overlap, except the player's name and the badge it lies on. Pet items are added first so that a
 * second counter is there to be measured.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.War;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The top of the game screen once pets and a clan war have come: its badges and counters keep clear of one another.</summary>
public sealed class HudCornersJourney
{
    [Fact]
    public void The_name_the_two_counters_the_settings_the_war_button_and_the_mini_chat_never_overlap() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => PlayerProfileHUD.Instance is not null && InventoryHUD.Instance is not null, "The HUD", 30);
        // Changes the inventory on the game's main thread; the second that follows lets the HUD
        // show the new counter.
        game.OnMainThread(() => InventoryController.Instance.AddItem(GameConfig.PET_ITEM_ID, 5));
        game.RunSeconds(1);

        var scene = game.App.Scenes.Active!;
        static Rect Of(Component part) => part.GetComponent<RectTransform>()!.ComputeRect();
        var counters = InventoryHUD.Instance!.Entries.Values.Where(e => e.Owner.ActiveInHierarchy).Select(e => ("a counter", Of(e))).ToList();
        // With fewer counters shown, the overlap check would pass without having tested them.
        Assert.Equal(2, counters.Count);
        var settings = scene.Find("Hud")!.GetComponentInChildren<Button>()!;
        var chat = scene.FindFirst<MiniChatController>(includeInactive: true)!.ActiveState.GetComponent<RectTransform>()!.ComputeRect();
        (string, Rect)[] parts =
        [
            ("the name", Of(PlayerProfileHUD.Instance!.PlayerNameLabel!)),
            ("the badge", Of(PlayerProfileHUD.Instance.Button)),
            ("the settings", Of(settings)),
            ("the war button", Of(scene.FindFirst<ClanWarHUD>(includeInactive: true)!)),
            ("the mini chat", chat),
            .. counters,
        ];
        // The name lies on its own badge; every other pair must keep apart.
        for (var i = 0; i < parts.Length; i++)
        {
            // Starting at 2 or later skips only the pair of name and badge, at 0 and 1. Seven
            // parts make 21 pairs, of which 20 are compared.
            for (var j = Math.Max(i + 1, 2); j < parts.Length; j++)
                Assert.False(Overlap(parts[i].Item2, parts[j].Item2), $"{parts[i].Item1} at {parts[i].Item2} overlaps {parts[j].Item1} at {parts[j].Item2}");
        }
    });

    /// <summary>
    /// Rectangles that merely touch do not overlap: one ending at 100 and another starting there
    /// share a width of zero.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 };
}
