/*
 * Fills one compact chat row from either a text message or an item request, which share the header
 * of name, time, icon and badges but swap the message line for a request mark. Refresh picks the
 * case, Show writes the header, and FitOneLine shortens a label by measuring it. Message text is
 * shortened twice: OneLine caps the characters, then FitOneLine cuts to the real width.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>One compact row of the mini chat: icon, name, time and the message on one line, or a request's mark.</summary>
public sealed class MiniChatLogEntry : Component
{
    /// <summary>A compact row holds one line; a longer message ends in an ellipsis.</summary>
    public const int MaxShownCharacters = 44;

    public required Label PlayerName { get; init; }
    public required Label PlayerTime { get; init; }
    public required Label Message { get; init; }
    public required Image ProfileIcon { get; init; }
    public required SceneObject RequestContainer { get; init; }
    public required SceneObject PrestigeIcon { get; init; }
    public required Label PrestigeLevel { get; init; }
    public required SceneObject VIPIcon { get; init; }

    public void Refresh(IChatRenderable? item)
    {
        // Null or another kind of item matches no case and leaves the row as it was, so the caller
        // hides rows it has no item for.
        switch (item)
        {
            case ChatMessageLog message:
                Show(message.UserId, message.GetDisplayName(), message.Timestamp, message.ProfileIconIndex, message.Metadata);
                PlayerWords.Show(Message, OneLine(message.Text));
                // Must follow PlayerWords.Show, because it reads the text back from the label and
                // measures that.
                FitOneLine(Message);
                Message.Owner.SetActive(true);
                RequestContainer.SetActive(false);
                break;
            case ItemRequestLog request:
                Show(request.UserId, request.GetDisplayName(), request.Timestamp, request.ProfileIconIndex, request.Metadata);
                Message.Owner.SetActive(false);
                RequestContainer.SetActive(true);
                break;
        }
    }

    public static string OneLine(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        // A line of 44 characters stays whole; one of 50 keeps its first 44, loses trailing spaces
        // and gains the ellipsis, so the result has at most 45.
        return line.Length <= MaxShownCharacters ? line : line[..MaxShownCharacters].TrimEnd() + "…";
    }

    /// <summary>Cuts a shown line, ellipsis and all, to the width of its box, whatever the letters' widths.</summary>
    private static void FitOneLine(Label label)
    {
        var width = label.Owner.GetComponent<RectTransform>()!.SizeDelta.X;
        var text = label.Text;
        if (label.Measure(0).X <= width)
            return;
        // Binary search for the longest cut that fits. fits is a length that fitted, or 0
        // untested, and fails is one too wide. For 10 characters the first try is 5; if that fits,
        // the next is 7, until the two are neighbours.
        var (fits, fails) = (0, text.Length);
        while (fails - fits > 1)
        {
            var middle = (fits + fails) / 2;
            label.Text = Cut(text, middle);
            if (label.Measure(0).X <= width)
                fits = middle;
            else
                fails = middle;
        }
        // Needed even after the loop, since measuring overwrites the label and the last try may
        // have been one that was too wide.
        label.Text = Cut(text, fits);
    }

    private static string Cut(string text, int length)
    {
        // Never split a character made of two code units.
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        // Drops dots and an earlier ellipsis before adding one, so marks do not pile up: "Well..."
        // cut to 6 gives "Well..", then "Well", then "Well…".
        return text[..length].TrimEnd().TrimEnd('…', '.') + "…";
    }

    private void Show(string userId, string name, long timestamp, int iconIndex, SocialMetadata? snapshot)
    {
        // An empty user id never counts as the player's own, even if the signed-in id were empty
        // too.
        var own = userId.Length > 0 && SocialController.Current is { } social && social.IsSignedIn() && social.PlayerId == userId;
        PlayerWords.Show(PlayerName, name);
        FitOneLine(PlayerName);
        PlayerName.Color = own ? ChatRowHeader.YouColor : MiniChatView.OthersColor;
        PlayerTime.Text = SocialTexts.TimeAgo(timestamp);
        ProfileIcon.Picture = ProfileIcons.At(iconIndex);
        // A message without a snapshot counts as prestige 0, which hides the star, and as not VIP.
        var prestige = snapshot?.PrestigeLevel ?? 0;
        PrestigeIcon.SetActive(prestige > 0);
        PrestigeLevel.Text = prestige.ToString(CultureInfo.InvariantCulture);
        VIPIcon.SetActive(snapshot?.IsVIP == true);
    }
}
