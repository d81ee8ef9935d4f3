using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Story;

/// <summary>One picture of the story and the key of its caption.</summary>
public sealed record Slide(string Description, SceneObject Container);

/// <summary>
/// The story told once at the first start: slides fly in, each caption types itself out, a tap completes it and
/// the next tap goes on. After the last slide the curtain closes and the next scene loads.
/// </summary>
public sealed class IntroSlidesPanel : Component
{
    public const float EntrySeconds = 0.5f;

    private int index = -1;
    private bool animating;
    private bool tapped;
    private Typewriter? typewriter;

    public required float CharacterDisplayDelay { get; init; }
    public required string NextSceneLoad { get; init; }
    public required IReadOnlyList<Slide> Slides { get; init; }
    public required Label Description { get; init; }
    /// <summary>The prompt under the caption, shown once the caption stands whole, so a first player knows a tap goes on.</summary>
    public required SceneObject TapHint { get; init; }
    public string DialogSkipSFX { get; init; } = "dialog_skip";
    public string DialogTypeSFX { get; init; } = "dialog_type";
    public string NextSlideSFX { get; init; } = "slide_next";

    /// <summary>How far a slide starts to the right: one screen width in canvas units.</summary>
    public float ScreenWidth { get; init; } = 1080;

    public Slide GetCurrentSlide() => Slides[index];

    public bool IsAnimating => animating;

    public void ShowNextSlide()
    {
        index++;
        var slide = GetCurrentSlide();
        slide.Container.SetActive(true);
        UpdateUI();
        Utils.SetInputState(false);
        animating = true;
        var transform = slide.Container.Transform;
        var place = transform.LocalPosition;
        var rotation = transform.LocalEulerAngles;
        transform.LocalPosition = place + new Vector3(ScreenWidth, 0, 0);
        transform.LocalEulerAngles = rotation + new Vector3(0, 0, 180);
        App.Tweens.MoveLocal(transform, place, EntrySeconds).SetEase(Ease.OutExpo);
        App.Tweens.RotateLocal(transform, rotation, EntrySeconds).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            Utils.SetInputState(true);
            animating = false;
        });
        AudioController.Instance?.Play2DAudioClip(NextSlideSFX);
    }

    public void UpdateUI()
    {
        var caption = Texts.Get(GetCurrentSlide().Description);
        Description.Text = caption;
        Typing.Begin(caption.Length);
        UpdateText();
    }

    /// <summary>One typewriter step: at most one more character per frame.</summary>
    public void UpdateText()
    {
        if (Typing.Step(App.Time.UnscaledDeltaTime))
            AudioController.Instance?.Play2DAudioClip(DialogTypeSFX);
        Description.VisibleCharacters = Typing.Visible;
    }

    public void CloseDialog()
    {
        animating = true;
        var next = NextSceneLoad;
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, () => App.Scenes.Load(next), LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
        else
            App.Scenes.Load(next);
    }

    protected override void OnCreate()
    {
        foreach (var slide in Slides)
            slide.Container.SetActive(false);
        App.Input.Received += OnInput;
    }

    protected override void OnDestroyed() => App.Input.Received -= OnInput;

    protected override void OnStart() => ShowNextSlide();

    protected override void OnFrame()
    {
        var tap = tapped;
        tapped = false;
        TapHint.SetActive(!animating && !Typing.Typing);
        if (animating)
            return;
        UpdateText();
        if (tap)
            OnTap();
    }

    private void OnTap()
    {
        AudioController.Instance?.Play2DAudioClip(DialogSkipSFX);
        if (Typing.Typing)
        {
            Typing.Complete();
            Description.VisibleCharacters = Typing.Visible;
        }
        else if (index == Slides.Count - 1)
            CloseDialog();
        else
            ShowNextSlide();
    }

    private Typewriter Typing => typewriter ??= new Typewriter(CharacterDisplayDelay);

    private void OnInput(InputEvent input)
    {
        if (input is PointerEvent { Phase: PointerPhase.Up, Button: 0 })
            tapped = true;
    }
}
