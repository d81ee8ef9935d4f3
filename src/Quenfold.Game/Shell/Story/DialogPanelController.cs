/*
 * Runs one dialog at a time. PlayDialog picks an entry, fills the first page and slides the box
 * in; OnFrame then types the text and handles taps, and the tap after the last page calls
 * CloseDialog, which records the completion and slides the box out. Input events only set a flag,
 * which the next frame consumes. AwakeSingleton has to run first, as it finds the transparency
 * group and the resting place that both slides use.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Story;

/// <summary>
/// The scene's dialog box: a page at a time, typed out, a tap to complete it and another to go on. A dialog
/// marked once-only is never shown again after it was read to its end; screens wait while <see cref="IsActive"/>.
/// </summary>
public sealed class DialogPanelController : SceneSingleton<DialogPanelController>
{
    public const string CompletedKeyPrefix = "completed_dialog_";
    public const float SlideInSeconds = 0.5f;
    public const float SlideOutSeconds = 0.3f;

    /// <summary>
    /// Set from PlayDialog until CloseDialog, which clears it before the slide out, so no typing or
    /// tap reaches a box that is leaving.
    /// </summary>
    private DialogData? currentDialog;
    private int index;
    private bool isAnimating;
    private bool isDialogActive;
    private bool tapped;
    /// <summary>
    /// The resting place, read once at set-up. Slides are computed from it and not from the current
    /// position, so the box cannot drift.
    /// </summary>
    private Vector2 boxPlace;
    private Typewriter? typewriter;

    public required DialogDataManager DialogDataManager { get; init; }
    public required float CharacterDisplayDelay { get; init; }
    public required SceneObject Container { get; init; }
    public required RectTransform DialogContainer { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    /// <summary>The prompt in the box's corner, shown once the page stands whole, so a first player knows a tap goes on.</summary>
    public required SceneObject TapHint { get; init; }

    /// <summary>Index 0 speaks from the left, 1 from the right.</summary>
    public required IReadOnlyList<Image> Characters { get; init; }

    public string DialogSkipSFX { get; init; } = "dialog_skip";
    public string DialogPageSFX { get; init; } = "dialog_page";
    public string DialogTypeSFX { get; init; } = "dialog_type";

    /// <summary>How far the box slides, one screen width in canvas units.</summary>
    public float ScreenWidth { get; init; } = Canvas.Width;

    public DialogData? CurrentDialog => currentDialog;

    public bool IsActive() => isDialogActive || isAnimating;

    public static bool IsCompleted(string id) => Database.Instance.GetData(CompletedKeyPrefix + id, false);

    /// <summary>
    /// Does nothing when the id is empty or unknown, when a dialog is open or still sliding, or
    /// when the picked entry is already completed.
    /// </summary>
    public void PlayDialog(string id)
    {
        if (string.IsNullOrEmpty(id) || isDialogActive || isAnimating)
            return;
        if (DialogDataManager.GetDialog(id) is not { } dialog)
            return;
        // Checked after the random pick, and the flag belongs to the id. If two entries share an
        // id and only one has CacheCompletion, the other can still play after the first was
        // completed.
        if (dialog.CacheCompletion && IsCompleted(dialog.Id))
            return;
        currentDialog = dialog;
        index = 0;
        Typing.Reset();
        ShowPage();
        ContainerCanvas.Alpha = 0;
        Container.SetActive(true);
        isAnimating = true;
        isDialogActive = true;
        // Makes the first fade step, and only that one, put the box off to the left and start its
        // slide. The slide therefore ends last, and its end is what clears isAnimating.
        var started = false;
        App.Tweens.Value(Owner, 0f, 1f, SlideInSeconds, alpha =>
        {
            ContainerCanvas.Alpha = alpha;
            if (started)
                return;
            started = true;
            DialogContainer.AnchoredPosition = boxPlace - new Vector2(ScreenWidth, 0);
            App.Tweens.Value(Owner, DialogContainer.AnchoredPosition, boxPlace, SlideInSeconds, p => DialogContainer.AnchoredPosition = p)
                .SetEase(Ease.OutBack).OnComplete(() => isAnimating = false);
        }).SetDelay(float.Epsilon);
    }

    public void CloseDialog(bool animate)
    {
        if (currentDialog is { } done)
        {
            // Recorded on every close with a current dialog, whatever page it stands on.
            // PersistCompletion is only passed along with the flag.
            if (done.CacheCompletion)
                Database.Instance.SetData(CompletedKeyPrefix + done.Id, true, done.PersistCompletion);
            currentDialog = null;
        }
        // IsActive stays true through isAnimating until the slide out ends, so waiting screens do
        // not appear over a leaving box.
        isDialogActive = false;
        isAnimating = true;
        if (!animate)
        {
            Container.SetActive(false);
            isAnimating = false;
            return;
        }
        App.Tweens.Value(Owner, 1f, 0f, SlideOutSeconds, alpha => ContainerCanvas.Alpha = alpha).OnComplete(() =>
        {
            Container.SetActive(false);
            isAnimating = false;
        });
        // Once out of sight the box goes back to its resting place, ready for the next dialog.
        App.Tweens.Value(Owner, boxPlace, boxPlace - new Vector2(ScreenWidth, 0), SlideOutSeconds, p => DialogContainer.AnchoredPosition = p)
            .SetEase(Ease.InBack).OnComplete(() => DialogContainer.AnchoredPosition = boxPlace);
    }

    private TransparencyGroup ContainerCanvas { get; set; } = null!;

    protected override void AwakeSingleton()
    {
        ContainerCanvas = Container.GetComponent<TransparencyGroup>() ?? Container.AddComponent(new TransparencyGroup());
        boxPlace = DialogContainer.AnchoredPosition;
        App.Input.Received += OnInput;
        // Hides the box at once. No dialog is current yet, so no completion is stored.
        CloseDialog(false);
    }

    protected override void OnDestroyed() => App.Input.Received -= OnInput;

    protected override void OnFrame()
    {
        // Taken and cleared before the early return, so a tap made during a slide is dropped
        // instead of skipping the first page's typing afterwards.
        var tap = tapped;
        tapped = false;
        TapHint.SetActive(currentDialog is not null && !isAnimating && !Typing.Typing);
        if (currentDialog is null || isAnimating)
            return;
        // Typing moves before the tap is handled: if the last character appears in this frame, the
        // tap already turns the page.
        UpdateText();
        if (tap)
            OnTap();
    }

    private void OnTap()
    {
        Sounds?.Play2DAudioClip(DialogSkipSFX);
        if (Typing.Typing)
        {
            Typing.Complete();
            Description.VisibleCharacters = Typing.Visible;
            return;
        }
        // With three pages the last index is 2; the next tap makes it 3 and closes the dialog.
        index++;
        if (index >= currentDialog!.Texts.Count)
        {
            CloseDialog(true);
            return;
        }
        ShowPage();
    }

    private void ShowPage()
    {
        var page = currentDialog!.Texts[index];
        Title.Text = Texts.Get(page.Title);
        // A description without a text of its own counts as typed at once.
        Typing.Begin(Texts.Source.TryGetLocalized(page.Description, out var description) ? description.Length : 0);
        Description.Text = description;
        // Both sides get the picture, and the page's side decides which one is visible.
        foreach (var picture in Characters)
            picture.Picture = page.Character;
        Characters[0].Owner.SetActive(page.CharacterSide == CharacterSide.Left);
        Characters[1].Owner.SetActive(page.CharacterSide == CharacterSide.Right);
        Sounds?.Play2DAudioClip(DialogPageSFX);
        UpdateText();
    }

    private void UpdateText()
    {
        // Unscaled time keeps the text typing while the game's time is slowed or stopped.
        if (Typing.Step(App.Time.UnscaledDeltaTime))
            Sounds?.Play2DAudioClip(DialogTypeSFX);
        // A missing description has length 0; passing -1 instead of 0 keeps the label from being
        // limited to no characters.
        Description.VisibleCharacters = Typing.Length == 0 ? -1 : Typing.Visible;
    }

    private Typewriter Typing => typewriter ??= new Typewriter(CharacterDisplayDelay);

    private void OnInput(InputEvent input)
    {
        // Counts the release, not the press. Several releases within one frame make a single tap.
        if (input is PointerEvent { Phase: PointerPhase.Up, Button: 0 })
            tapped = true;
    }

    private static AudioController? Sounds => AudioController.Instance;
}
