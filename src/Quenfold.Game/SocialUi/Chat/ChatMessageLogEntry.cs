using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.SocialUi.Profile;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>One chat message in a list: its sender's header and the text, the row as tall as the text. A tap opens the sender's profile.</summary>
public sealed class ChatMessageLogEntry : Component
{
    public required ChatRowHeader Header { get; init; }
    public required Label Message { get; init; }
    public required SceneObject ModeratorIcon { get; init; }
    public required Button Button { get; init; }

    public ChatMessageLog? ChatMessageLog { get; private set; }

    /// <summary>Set by lists where a tap opens nothing, as the mini chat's.</summary>
    public bool IgnoreButton { get; set; }

    protected override void OnCreate() => Button.Clicked += OnSelect;

    public void Refresh(ChatMessageLog log)
    {
        ChatMessageLog = log;
        Refresh();
    }

    public void Refresh()
    {
        if (ChatMessageLog is not { } log)
            return;
        Header.Show(log.UserId, log.GetDisplayName(), log.Timestamp, log.ProfileIconIndex, log.Metadata);
        PlayerWords.Show(Message, log.Text);
        ModeratorIcon.SetActive(log.IsModerator);
    }

    public void OnSelect()
    {
        if (ChatMessageLog is not { } log || IgnoreButton || ChatPlayerProfilePanel.Instance is not { } profile)
            return;
        profile.DisplayResolved(log, CloudModerationController.Instance.IsModerator, ChatPlayerProfilePanel.AboveClanInfo());
    }
}
