using Quenfold.Engine;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// What the chat tab and the mini chat do with a typed message: refused while offline, too fast or blocked, with
/// the notice for each, else sent. The guard runs after the connection test and before the block test, so an
/// offline attempt is not counted and a blocked one is.
/// </summary>
public static class ChatSending
{
    public const string OopsKey = "UI.Label.Oops";
    public const string InternetKey = "UI.Label.Internet";
    public const string SendTimedOutKey = "UI.Label.SendTimedOut";
    public const string ShameTitleKey = "UI.Label.ShameTitle";
    public const string ShameDescKey = "UI.Label.ShameDesc";

    public static bool IsOnline =>
        (InternetConnectivityCheck.Instance?.IsAvailable() ?? true) && CloudChatController.Instance.IsAvailable;

    /// <summary>Sends non-empty text unless refused; true when it went out and the input may be emptied.</summary>
    public static bool TrySend(string text)
    {
        if (text.Length == 0)
            return false;
        if (!IsOnline)
            return Refuse(OopsKey, InternetKey);
        if (ChatSendGuard.Of(Application.Current).IsSpamming(Application.Current.Time.GameTime))
            return Refuse(OopsKey, SendTimedOutKey);
        if (CloudModerationController.Instance.IsBlocked)
            return Refuse(ShameTitleKey, ShameDescKey);
        CloudChatController.Instance.SendMessage(text);
        return true;
    }

    private static bool Refuse(string title, string description)
    {
        ConfirmationPanel.Instance?.Show(title, description, null);
        return false;
    }
}
