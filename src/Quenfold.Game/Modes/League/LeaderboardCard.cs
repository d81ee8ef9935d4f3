using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Modes.League;

/// <summary>
/// One row of the board: place, picture, name and trophies, with a medal for the top three. The player's row
/// shows the player's current name and picture, and its card tells the board when it leaves the visible list.
/// </summary>
public sealed class LeaderboardCard : Component
{
    public const float LiftScale = 1.1f;
    public const float LiftSeconds = 0.3f;

    public required SceneObject Container { get; init; }
    public required Label RankText { get; init; }
    public required Label NameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Image ProfileIcon { get; init; }
    public required SceneObject BaseBacking { get; init; }
    public required SceneObject PlayerBacking { get; init; }
    public required SceneObject FirstRank { get; init; }
    public required SceneObject SecondRank { get; init; }
    public required SceneObject ThirdRank { get; init; }

    public int Placement { get; private set; }

    /// <summary>The board that asks to pin the player's row; set when the card is made.</summary>
    public LeaderboardContainer? Board { get; set; }

    public void Init(int placement, LeaderboardController.Rank rank)
    {
        Placement = placement;
        RankText.Text = LeaderboardController.GetOrdinalFromIndex(placement);
        ShowRow(rank, NameText, ProfileIcon);
        ScoreText.Text = rank.Score.ToString(CultureInfo.InvariantCulture);
        var isPlayer = placement == LeaderboardController.Instance.CurrentLeaderboard.PlayerPlacement;
        BaseBacking.SetActive(!isPlayer);
        PlayerBacking.SetActive(isPlayer);
        FirstRank.SetActive(placement == 0);
        SecondRank.SetActive(placement == 1);
        ThirdRank.SetActive(placement == 2);
        RankText.Owner.SetActive(placement > 2);
    }

    /// <summary>A row's name and picture; the player's row shows who the player is now.</summary>
    public static void ShowRow(LeaderboardController.Rank rank, Label name, Image icon)
    {
        var player = PlayerDataController.Instance;
        name.Text = rank.IsPlayer ? player.Name : rank.Name;
        icon.Picture = rank.IsPlayer ? player.GetIcon() : LeaderboardConfig.Instance.GetProfileIcon(rank.ProfileIndex);
    }

    /// <summary>
    /// Detached, the card's content hangs over the list at the given canvas point, a little larger, while the list
    /// scrolls under it; attached again it drops into its card with a pop and a flash.
    /// </summary>
    public void SetAttach(bool attach, Vector2 startPosition)
    {
        var content = Container.GetComponent<RectTransform>()!;
        if (!attach)
        {
            var holder = Owner.Parent?.Parent?.Parent ?? Owner;
            var size = content.ComputeRect().Size;
            Container.SetParent(holder);
            var parentRect = holder.GetComponent<RectTransform>()!.ComputeRect();
            content.AnchorMin = content.AnchorMax = Vector2.Zero;
            content.Pivot = new Vector2(0.5f);
            content.SizeDelta = size;
            content.AnchoredPosition = startPosition - parentRect.Min;
            Container.SetAsLastSibling();
            App.Tweens.Value(Container, Vector3.One, Vector3.One * LiftScale, LiftSeconds, s => Container.Transform.LocalScale = s);
            return;
        }
        Container.SetParent(Owner);
        content.Stretch();
        Container.SetAsFirstSibling();
        App.Tweens.Value(Container, Container.Transform.LocalScale, Vector3.One, LiftSeconds, s => Container.Transform.LocalScale = s).SetEase(Ease.OutBack);
        AudioController.Instance?.Play2DAudioClip("pop");
        UIFlasher.FlashAllUIRecursive(Container, Color.White, 0.5f, false);
    }

    /// <summary>The player's card wants the pinned row while it is outside the visible list.</summary>
    protected override void OnLateFrame()
    {
        if (Board is null || !Board.IsOpen() || Placement != LeaderboardController.Instance.CurrentLeaderboard.PlayerPlacement)
            return;
        if (Owner.Parent?.Parent?.GetComponent<RectTransform>() is not { } viewport)
            return;
        var card = Owner.GetComponent<RectTransform>()!.ComputeRect();
        var view = viewport.ComputeRect();
        var h = card.Height / 2;
        var y = card.Center.Y;
        Board.ShowPlayerOverlay(y < view.Bottom - h || y > view.Top + h);
    }
}
