using Quenfold.Engine;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>What every mini chat of the run shares: whether one is expanded and where its list was scrolled.</summary>
public sealed class MiniChatState
{
    public bool IsExpanded { get; set; }
    public float ScrollOffset { get; set; }

    public static MiniChatState Of(Application app) => app.Services.Get(static () => new MiniChatState());
}
