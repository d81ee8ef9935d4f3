/*
 * Two remote items for chat whose field initialisers are the defaults; each Instance goes through
 * RemoteItems, which fetches an item on first use, returns that same object afterwards, and throws
 * while no RemoteItems is registered.
 */
namespace Quenfold.Game.Data;

/// <summary>Global chat listening.</summary>
public sealed class CloudChatConfig
{
    public const int DefaultFullChatMessageCount = 30;

    public static CloudChatConfig Instance => RemoteItems.Current.Get<CloudChatConfig>();

    public bool EnableDemandDrivenChatListening;
    public bool InGameChatDisabled;
    public int FullChatMessageCount = DefaultFullChatMessageCount;
}

/// <summary>Public profiles in chat.</summary>
public sealed class GlobalChatProfileConfig
{
    public static GlobalChatProfileConfig Instance => RemoteItems.Current.Get<GlobalChatProfileConfig>();

    public bool EnableProfileWrites;
    public bool PreferProfileForChatTaps;
    public bool StripRosterFromChat;
}
