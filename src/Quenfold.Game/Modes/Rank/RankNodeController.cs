using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>One place of the ladder: its number, picture and name, marked when it is the top three, the player, or the player's next opponent.</summary>
public sealed class RankNodeController : Component
{
    /// <summary>How far a node steps aside from the middle, left and right in turn, so the ladder zig-zags up the mountain.</summary>
    public const float ZigZag = 50;

    public static readonly Color PlayerName = Palette.White;
    /// <summary>The others' names in the theme's warm light, told from the player's white and readable on the purple plank.</summary>
    public static readonly Color OtherName = Palette.Parchment;

    public required RectTransform Container { get; init; }
    public required Image ProfileIcon { get; init; }
    public required Label Name { get; init; }
    public required Label Rank { get; init; }
    public required SceneObject[] TopRankContainer { get; init; }
    public required SceneObject[] PlayerStateContainer { get; init; }
    public required SceneObject[] NextRankContainer { get; init; }

    public static float Offset(int index) => index == 0 ? 0 : index % 2 == 0 ? ZigZag : -ZigZag;

    public void Refresh(RankProfile row, int index, int playerIndex)
    {
        if (index != 0)
            Container.AnchoredPosition = new Vector2(Offset(index), Container.AnchoredPosition.Y);
        ProfileIcon.Picture = ProfileIcons.At(row.GetProfileIndex());
        Name.Text = row.GetName();
        Name.Color = row.IsPlayer ? PlayerName : OtherName;
        Rank.Text = string.Format(CultureInfo.InvariantCulture, "#{0}", index + 1);
        foreach (var mark in TopRankContainer)
            mark.SetActive(index < 3);
        foreach (var mark in PlayerStateContainer)
            mark.SetActive(row.IsPlayer);
        foreach (var mark in NextRankContainer)
            mark.SetActive(playerIndex == index + 1);
    }
}
