namespace Quenfold.Chat;

/// <summary>The one place that chooses the chat's read policy, from remote configuration.</summary>
public static class GlobalChatListenStrategyFactory
{
    public static IGlobalChatListenStrategy Create(bool enableDemandDrivenChatListening, int fullChatMessageCount) =>
        enableDemandDrivenChatListening ? new DemandDrivenGlobalChatListenStrategy() : new AlwaysOnGlobalChatListenStrategy(fullChatMessageCount);
}
