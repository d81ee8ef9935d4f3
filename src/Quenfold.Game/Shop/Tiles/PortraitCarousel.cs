using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Flashers;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>
/// Hero portraits that turn over one by one, each with a flash and a bump up to a tenth larger, through the whole roster. The place in
/// the roster is kept between showings, so the next showing goes on where the last one stopped.
/// </summary>
public sealed class PortraitCarousel(Image[] images)
{
    public const float CycleWait = 2f;
    public const float FlashSeconds = 0.5f;
    public const float Stagger = 0.1f;
    public const float PunchScale = 1.1f;
    public const float PunchSeconds = 0.6f;

    private int index;

    /// <summary>Every portrait takes the next hero in turn.</summary>
    public void Fill()
    {
        foreach (var image in images)
            image.Picture = Next();
    }

    /// <summary>Waits, then turns the portraits over in order, again and again.</summary>
    public IEnumerator<object?> Turn(Application app)
    {
        yield return Wait.Seconds(CycleWait);
        while (true)
        {
            foreach (var image in images)
            {
                image.Picture = Next();
                UIFlasher.FlashAllUIRecursive(image.Owner, Color.White, FlashSeconds, false);
                app.Tweens.PunchScale(image.Owner.Transform, new Vector3(PunchScale), PunchSeconds);
                yield return Wait.Seconds(Stagger);
            }
            yield return Wait.Seconds(CycleWait);
        }
    }

    private string? Next()
    {
        var heroes = PlayerDeckController.Instance.AllHeroes;
        if (heroes.Count == 0)
            return null;
        index %= heroes.Count;
        return heroes[index++].GetData()?.Profile;
    }
}
