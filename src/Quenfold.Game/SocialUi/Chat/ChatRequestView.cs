/*
 * Builds the scene objects of the chat's request strip and binds them to a ChatRequestComponent.
 * Build lays four state rows over the same area beside the material picture; State centres and
 * names a row, and Words makes its labels. Nothing here picks a state: the containers go to the
 * component together with the bar, the buttons and the labels that change at run time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>The request strip above the chat input: one look for each state, the material on its left.</summary>
public static class ChatRequestView
{
    public const float Height = 150;

    public static SceneObject Build(float width)
    {
        var strip = Ui.Panel(nameof(ChatRequestComponent), new Vector2(width, Height));
        var item = Ui.Picture(ChatRowViews.MaterialPicture, new Vector2(110, 110), out _).Moved(new Vector2(0, 0.5f), new Vector2(20, 0));
        // The states area below is inset by 140 on the left and 10 on the right, so a strip 1000
        // wide leaves 850 for a row. Change this together with that Stretch.
        var inner = width - 150;
        // Taking 300 off the text leaves the 280-wide button its place and 20 for the gap between
        // them.
        var ready = State("ReadyContainer",
            Words("UI.Chat.RequestPrompt", inner - 300, out _),
            Ui.Button("UI.Chat.Request", Tone.Confirm, out var request, width: 280, height: 104));
        var bar = Ui.Bar(Tone.Confirm, out var progress, inner - 320, 56);
        var active = State("ActiveContainer", bar, Words("", 300, out var people));
        var complete = State("CompleteContainer",
            Words("UI.Chat.RequestFilled", inner - 300, out _),
            Ui.Button("UI.Chat.Collect", Tone.Price, out var collect, width: 280, height: 104));
        var cooldown = State("CooldownContainer", Words("UI.Chat.NextRequest", inner - 300, out _), Words("", 280, out var timer));
        var states = Ui.Fill("States");
        states.GetComponent<RectTransform>()!.Stretch(140, 0, 10, 0);
        states.Add(ready, active, complete, cooldown);
        strip.Add(item, states);
        return strip.With(new ChatRequestComponent
        {
            ReadyContainer = ready,
            ActiveContainer = active,
            CompleteContainer = complete,
            CooldownContainer = cooldown,
            RequestButton = request,
            ProgressBar = progress,
            PeopleLabel = people,
            CollectButton = collect,
            TimerLabel = timer,
        });
    }

    private static SceneObject State(string name, params SceneObject[] parts)
    {
        var row = Ui.Row(ThemeSizes.Gap / 2, parts);
        row.Name = name;
        return row.Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
    }

    /// <summary>
    /// Wrapping keeps a long translation inside the given width, and the out label lets Build pass
    /// on those whose text is set later.
    /// </summary>
    private static SceneObject Words(string key, float width, out Label label)
    {
        var text = Ui.Text(key, ThemeSizes.SmallSize, out label, box: new Vector2(width, 90));
        label.Wrap = true;
        return text;
    }
}
