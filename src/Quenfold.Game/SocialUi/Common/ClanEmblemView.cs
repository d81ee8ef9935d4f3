using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>A clan's emblem drawn on its background, as every clan screen shows it.</summary>
public static class ClanEmblemView
{
    public static SceneObject Build(float size, out Image background, out Image icon)
    {
        var node = Ui.Picture("", new Vector2(size, size), out background);
        node.Name = "ClanEmblem";
        node.Add(Ui.Picture("", new Vector2(size * 0.72f, size * 0.72f), out icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        return node;
    }
}
