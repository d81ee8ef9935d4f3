using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

public enum ChatRequestState
{
    Ready,
    Active,
    Complete,
    Cooldown,
}

/// <summary>
/// The player's own request for forge materials above the chat input: ask, watch others help, collect a chest of
/// materials, then wait out the cooldown. The request lives in the cloud; this holds its copy and the cooldown end.
/// </summary>
public sealed class ChatRequestComponent : SceneSingleton<ChatRequestComponent>
{
    public const string CooldownEndKey = "chat_request_cd_end";
    public const string RequestedItem = "material_common";
    public const string AmountHelpedKey = "UI.Label.AmountHelped";
    public const string Placement = "chat_request";
    public const string ChestIcon = "resource_chest_chat_open";

    private ItemRequestLog? log;
    private long cooldownEnd;
    private long shownSeconds = long.MinValue;
    private bool collecting;

    public required SceneObject ReadyContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompleteContainer { get; init; }
    public required SceneObject CooldownContainer { get; init; }
    public required Button RequestButton { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required Label PeopleLabel { get; init; }
    public required Button CollectButton { get; init; }
    public required Label TimerLabel { get; init; }

    public ChatRequestState State { get; private set; }

    /// <summary>
    /// The cooldown holds back asking, not collecting: it is stored before a collection, so a collection that failed
    /// must still find its request collectable when the strip refreshes.
    /// </summary>
    public static ChatRequestState StateFor(ItemRequestLog? request, long now, long cooldownEnd) =>
        request is { IsComplete: true, Collected: false } ? ChatRequestState.Complete
        : now < cooldownEnd ? ChatRequestState.Cooldown
        : request is null || request.Collected ? ChatRequestState.Ready
        : request.IsComplete ? ChatRequestState.Complete
        : ChatRequestState.Active;

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        RequestButton.Clicked += Request;
        CollectButton.Clicked += Collect;
        RequestButton.Interactable = false;
        CollectButton.Interactable = false;
        // Nothing shows until the player's request is known.
        Show(null);
        // Read as 64 bits: a 32-bit read fails from 2038.
        cooldownEnd = Database.Instance.GetData(CooldownEndKey, 0L);
    }

    protected override void OnActivate() => Refresh();

    protected override void OnFrame()
    {
        if (!CooldownContainer.ActiveSelf)
            return;
        var remaining = cooldownEnd - SocialTexts.Now;
        if (remaining != shownSeconds)
        {
            shownSeconds = remaining;
            TimerLabel.Text = ConversionUtils.ToDynamicTimer(SocialTexts.Seconds(remaining));
        }
        if (remaining > 0)
            return;
        CooldownContainer.SetActive(false);
        Refresh();
    }

    /// <summary>Fetches the player's open request, then shows its state.</summary>
    public void Refresh() => CloudChatController.Instance.GetItemRequest(found =>
    {
        if (IsAlive)
            Refresh(found);
    });

    public void Refresh(ItemRequestLog? request)
    {
        // The chat list hands over its copy of the request whenever the chat changes; while a collection is on its
        // way, only its answer may offer the collection again.
        if (collecting)
            return;
        log = request;
        var now = SocialTexts.Now;
        State = StateFor(request, now, cooldownEnd);
        switch (State)
        {
            case ChatRequestState.Cooldown:
                SetCooldownState();
                break;
            case ChatRequestState.Ready:
                SetReadyState();
                break;
            case ChatRequestState.Complete:
                SetCompleteState();
                break;
            default:
                SetActiveState(request!, now);
                break;
        }
    }

    public void SetCooldownState() => Show(CooldownContainer);

    public void SetReadyState()
    {
        Show(ReadyContainer);
        RequestButton.Interactable = true;
    }

    public void SetCompleteState()
    {
        Show(CompleteContainer);
        CollectButton.Interactable = true;
    }

    /// <summary>The progress of an open request; one older than the auto-fill time is filled now, seen at the next refresh.</summary>
    public void SetActiveState(ItemRequestLog request, long now)
    {
        Show(ActiveContainer);
        ProgressBar.Show(request.ContributedStacks, request.RequiredStacks, string.Format(ChatMessageRequestEntry.FiguresFormat, request.ContributedStacks, request.RequiredStacks));
        PeopleLabel.Text = Texts.Get(AmountHelpedKey, request.ContributedUserIds?.Count ?? 0);
        if (now - request.Timestamp > GameConfig.Instance.ChatRequestAutofillTime)
            CloudChatController.Instance.FinalizeOwnItemRequest(request);
    }

    private void Show(SceneObject? look)
    {
        foreach (var state in new[] { ReadyContainer, ActiveContainer, CompleteContainer, CooldownContainer })
            state.SetActive(state == look);
    }

    public void Request()
    {
        RequestButton.Interactable = false;
        CloudChatController.Instance.SendItemRequest(RequestedItem, GameConfig.Instance.ChatRequestAmount);
    }

    public void Collect()
    {
        if (collecting)
            return;
        collecting = true;
        CollectButton.Interactable = false;
        // The cooldown is stored before the collection, so a quit in between cannot ask again at once.
        cooldownEnd = SocialTexts.Now + GameConfig.Instance.ChatRequestAutofillTime;
        Database.Instance.SetData(CooldownEndKey, cooldownEnd, true);
        CloudChatController.Instance.CollectCompletedItemRequest(log, collected =>
        {
            collecting = false;
            if (collected && ChestOpeningScreen.Instance is { } chest)
            {
                var generator = GearGenerator.Instance;
                chest.Display(null, generator.GenerateMaterials(4, 1, true, false), Placement, false, ChestIcon, generator.GenerateMaterials(2, 1, false, false));
                if (IsAlive)
                    Refresh();
            }
            else if (CollectButton.IsAlive)
            {
                CollectButton.Interactable = true;
            }
        });
    }
}
