using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Profile;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// One item request in the chat list: who asks, how far it is filled, and a help button for the players who may
/// still give a stack. The player's own request also feeds the request component above the input.
/// </summary>
public sealed class ChatMessageRequestEntry : Component
{
    public const string FiguresFormat = "{0}/{1}";

    public required ChatRowHeader Header { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required Button HelpButton { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject InactiveContainer { get; init; }
    public required SceneObject CompleteContainer { get; init; }
    public required SceneObject PlayerContainer { get; init; }
    public required Button Button { get; init; }

    public ItemRequestLog? ItemRequestLog { get; private set; }

    protected override void OnCreate()
    {
        Button.Clicked += OnSelect;
        HelpButton.Clicked += OnHelp;
    }

    public void Refresh(ItemRequestLog log)
    {
        ItemRequestLog = log;
        Refresh();
    }

    public void Refresh()
    {
        if (ItemRequestLog is not { } log)
            return;
        var me = MyId;
        var own = me.Length > 0 && log.UserId == me;
        if (own)
            ChatRequestComponent.Instance?.Refresh(log);
        Header.Show(log.UserId, log.GetDisplayName(), log.Timestamp, log.ProfileIconIndex, log.Metadata);
        ProgressBar.Show(log.ContributedStacks, log.RequiredStacks, string.Format(FiguresFormat, log.ContributedStacks, log.RequiredStacks));
        var open = log.ContributedStacks < log.RequiredStacks;
        var canHelp = log.CanContribute(me);
        PlayerContainer.SetActive(open && own);
        ActiveContainer.SetActive(open && !own && canHelp);
        InactiveContainer.SetActive(open && !own && !canHelp);
        CompleteContainer.SetActive(!open);
    }

    /// <summary>A filled request hides while completed requests are hidden; the list asks this before it shows the row.</summary>
    public bool HiddenAsCompleted => ItemRequestLog is { } log && log.ContributedStacks >= log.RequiredStacks && !CloudChatController.Instance.ShowCompletedItemRequests;

    public void OnSelect()
    {
        if (ItemRequestLog is not { } log || ChatPlayerProfilePanel.Instance is not { } profile)
            return;
        profile.Display(log.UserId, log.UserName, log.ProfileIconIndex, log.Metadata, null, CloudModerationController.Instance.IsModerator, ChatPlayerProfilePanel.AboveClanInfo());
    }

    public void OnHelp()
    {
        if (ItemRequestLog is not { } log || MyId.Length == 0)
            return;
        // The controller marks this copy helped, and unmarks it if the cloud never hears of it.
        CloudChatController.Instance.ContributeToItemRequest(log);
        Refresh();
    }

    private static string MyId => SocialController.SignedInPlayerId ?? "";
}
