/*
 * Lets the player edit the stored name and picture, both of which are kept in
 * PlayerDataController. InitPanel wires the controls and builds one tile per profile picture; from
 * then on a submitted name, a random name or a tapped tile changes the player data and the panel,
 * then refreshes the badge on the game screen if one exists. SelectedIcon tracks the lit tile, so
 * a change has only one highlight to switch off.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shell.Profile;

/// <summary>One picture to choose on the profile, made from the panel's choice template.</summary>
public sealed class PlayerIconComponent : Component
{
    /// <summary>The picture's place in the list of profile pictures.</summary>
    public int Index { get; set; }
    public required Image Icon { get; init; }
    public required Button Button { get; init; }
    public required SceneObject Highlight { get; init; }
}

/// <summary>The player's own profile: type a name or draw a random one, and pick a picture.</summary>
public sealed class PlayerProfilePanel : GamePanelController<PlayerProfilePanel>
{
    public required TextField PlayerName { get; init; }
    public required Image PlayerIcon { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ResetName { get; init; }
    /// <summary>Makes one picture choice; the panel makes one per profile picture under <see cref="ComponentParent"/>.</summary>
    public required Func<SceneObject> ComponentPrefab { get; init; }
    public required SceneObject ComponentParent { get; init; }

    private readonly List<PlayerIconComponent> choices = [];
    public IReadOnlyList<PlayerIconComponent> Choices => choices;

    /// <summary>
    /// Null while the stored index is outside 0 to 11, as no tile matches it then, until the player
    /// picks one.
    /// </summary>
    public PlayerIconComponent? SelectedIcon { get; private set; }

    public void ChangeName(string name)
    {
        PlayerDataController.Instance.Name = name.Trim();
        // Reads the name back so that the field shows the stored form, without the spaces typed
        // around it.
        RefreshName();
        PlayerProfileHUD.Instance?.Refresh();
    }

    public void OnResetName()
    {
        var name = MultiplayerNames.Generate();
        PlayerName.Text = name;
        PlayerDataController.Instance.Name = name;
        PlayerProfileHUD.Instance?.Refresh();
    }

    public void ChangeIcon(PlayerIconComponent component)
    {
        PlayerDataController.Instance.IconIndex = component.Index;
        // Off before on: when the tapped tile is already the selected one, its highlight must end
        // up lit.
        SelectedIcon?.Highlight.SetActive(false);
        SelectedIcon = component;
        component.Highlight.SetActive(true);
        RefreshIcon();
        PlayerProfileHUD.Instance?.Refresh();
    }

    public void RefreshName() => PlayerName.Text = PlayerDataController.Instance.Name;

    public void RefreshIcon() => PlayerIcon.Picture = ProfileIcons.At(PlayerDataController.Instance.IconIndex);

    /// <summary>
    /// Meant to run once per panel, as a second run would subscribe the handlers again and add
    /// twelve more tiles.
    /// </summary>
    protected override void InitPanel()
    {
        PlayerName.Submitted += ChangeName;
        CloseButton.Clicked += Close;
        ResetName.Clicked += OnResetName;
        var stored = PlayerDataController.Instance.IconIndex;
        for (var i = 0; i < ProfileIcons.Count; i++)
        {
            var cell = ComponentPrefab();
            ComponentParent.Add(cell);
            var choice = cell.GetComponent<PlayerIconComponent>()!;
            choice.Icon.Picture = ProfileIcons.All[i];
            choice.Index = i;
            choices.Add(choice);
            // The lambda captures the variable declared inside the loop body, so each tile reports
            // itself and not the last one made.
            choice.Button.Clicked += () => ChangeIcon(choice);
            choice.Highlight.SetActive(choice.Index == stored);
            if (choice.Index == stored)
                SelectedIcon = choice;
        }
        RefreshIcon();
    }

    protected override void DisplayInternal() => RefreshName();
}
