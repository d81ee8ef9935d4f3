using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Encounters.Offers;

/// <summary>A scene of the stories on the path, its picture on a board; at the heroes it opens the story's three cards.</summary>
public sealed class StoryEncounter : OfferEncounter
{
    public required Sprite Render { get; init; }

    public StoryData? StoryData { get; private set; }

    public void Setup(StoryData story)
    {
        StoryData = story;
        Render.Picture = StoryChoicePanelView.PicturePath(story);
    }

    protected override void Open()
    {
        if (StoryData is { } story && StoryChoicePanel.Instance is { } panel)
            panel.Display(story);
        else
            OpenPanel(null);
    }
}
