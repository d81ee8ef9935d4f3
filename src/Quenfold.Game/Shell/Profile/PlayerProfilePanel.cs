using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shell.Profile;

/// <summary>One picture to choose on the profile.</summary>
public sealed record PlayerIconComponent(int Index, Image Icon, Button Button, SceneObject Highlight);

/// <summary>The player's own profile: type a name or draw a random one, and pick a picture.</summary>
public sealed class PlayerProfilePanel : GamePanelController<PlayerProfilePanel>
{
    public required TextField PlayerName { get; init; }
    public required Image PlayerIcon { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ResetName { get; init; }
    public required IReadOnlyList<PlayerIconComponent> Choices { get; init; }

    public PlayerIconComponent? SelectedIcon { get; private set; }

    public void ChangeName(string name)
    {
        PlayerDataController.Instance.Name = name.Trim();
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
        SelectedIcon?.Highlight.SetActive(false);
        SelectedIcon = component;
        component.Highlight.SetActive(true);
        RefreshIcon();
        PlayerProfileHUD.Instance?.Refresh();
    }

    public void RefreshName() => PlayerName.Text = PlayerDataController.Instance.Name;

    public void RefreshIcon() => PlayerIcon.Picture = ProfileIcons.At(PlayerDataController.Instance.IconIndex);

    protected override void InitPanel()
    {
        PlayerName.Submitted += ChangeName;
        CloseButton.Clicked += Close;
        ResetName.Clicked += OnResetName;
        var stored = PlayerDataController.Instance.IconIndex;
        foreach (var choice in Choices)
        {
            choice.Button.Clicked += () => ChangeIcon(choice);
            choice.Highlight.SetActive(choice.Index == stored);
            if (choice.Index == stored)
                SelectedIcon = choice;
        }
        RefreshIcon();
    }

    protected override void DisplayInternal() => RefreshName();
}
