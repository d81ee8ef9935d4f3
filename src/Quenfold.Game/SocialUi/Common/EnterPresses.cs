using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>Enter in a chat or search field presses its button, as a tap on it would.</summary>
public static class EnterPresses
{
    public static void Wire(TextField field, Button button) =>
        field.Submitted += _ =>
        {
            if (button.IsInteractable)
                button.Click();
        };
}
