/*
 * Turns the time a player stands on a pad into deliveries to the order passed to Init, which has
 * to run before anything can flow. OnFixedStep does the timing and picks one of two Sink methods;
 * both end in SinkResourcesNormally, which takes items from the harvester, credits them to the
 * OrderController and starts the flight. The credit is booked before the item flies, so the
 * animation is display and sound. UpdateFillContainer reads the same standing time but is called
 * from outside.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Minigames.Base.Buildings;

/// <summary>
/// The delivery pad in front of an order: while the player stands still on it, what the player carries flows
/// into the order in accelerating steps, each shown as an item flying in an arc onto the pad.
/// </summary>
public sealed class OrderBox : Component
{
    public const float PadRadius = 1.3f;

    private float activation;
    private float stepTimer;
    private int count;
    /// <summary>
    /// Holds a game time, not a duration: the last moment a landing rang or the timers were reset.
    /// </summary>
    private double vibrationDelay;

    public bool SinkBasedOnWalletSurplus { get; init; } = true;
    /// <summary>The bar on the pad that fills while the player stands on it, before the items flow.</summary>
    public SceneObject? FillContainer { get; init; }
    public OrderController? OrderController { get; private set; }

    public void Init(OrderController order)
    {
        if (FillContainer is not null)
            FillContainer.Transform.LocalScale = new Vector3(0, 1, 1);
        OrderController = order;
    }

    /// <summary>The pad's fill follows the standing time; the building's panel runs it each frame.</summary>
    public void UpdateFillContainer()
    {
        if (FillContainer is null || OrderController is not { } order)
            return;
        var share = GetActivationPerc();
        var shown = !order.IsHidden() && share > float.Epsilon && !order.IsUnderConstruction();
        if (FillContainer.ActiveSelf != shown)
            FillContainer.SetActive(shown);
        if (shown)
            FillContainer.Transform.LocalScale = new Vector3(share, 1, 1);
    }

    public void ResetDelayTimer()
    {
        activation = 0;
        stepTimer = 0;
        count = 0;
        vibrationDelay = App.Time.GameTime;
    }

    public float GetActivationPerc() => Math.Clamp(activation / GameConfig.Instance.SinkResourcesActivationDelay, 0, 1);

    protected override void OnFixedStep()
    {
        var player = PlayerController.Current;
        var onPad = player is not null && Vector3.DistanceSquared(player.Transform.Position, Transform.Position) < PadRadius * PadRadius;
        // Failing one test restarts the wait from zero, so moving off or opening a panel costs the
        // time already stood. CanInteract also vouches for a non-null CachedCurrentOrder, which
        // the Sink methods use without checking.
        if (!onPad || SceneCache.Instance.IsAnyPanelOpen || player!.NPCController.isAccelerating || OrderController is not { } order || !order.CanInteract())
        {
            ResetDelayTimer();
            return;
        }
        var step = (float)Engine.Time.FixedStep;
        activation += step;
        stepTimer += step;
        var config = GameConfig.Instance;
        // stepTimer runs during the activation wait too, so the first delivery needs no extra
        // pause unless the step delay is the longer one. When no line takes anything, the timer is
        // left as it is and the next fixed step tries again.
        if (activation < config.SinkResourcesActivationDelay || stepTimer < config.SinkResourceAddStackDelay)
            return;
        var harvester = player.HarvesterController;
        if (SinkBasedOnWalletSurplus)
            SinkResourcesBasedOnWalletSurplus(harvester);
        else
            SinkResourcesNormally(harvester, order.CachedCurrentOrder!);
    }

    /// <summary>The lines the player carries most of go first. A copy is sorted: the stored order keeps its order.</summary>
    public void SinkResourcesBasedOnWalletSurplus(HarvesterController harvester)
    {
        var lines = OrderController!.CachedCurrentOrder!.OrderByDescending(o => harvester.GetAmount(o.itemId)).ToList();
        SinkResourcesNormally(harvester, lines);
    }

    public void SinkResourcesNormally(HarvesterController harvester, List<Order> lines)
    {
        var order = OrderController!;
        foreach (var line in lines)
        {
            if (line.IsFilled() || harvester.GetAmount(line.itemId) < 1)
                continue;
            // One twenty-fifth of what is missing, rounded down but at least one: 100 missing asks
            // for 4, 20 missing gives 0 and so asks for 1.
            var ask = Math.Max(1, (line.targetAmount - line.currentAmount) / 25);
            var removed = harvester.RemoveStacks(line.itemId, ask);
            if (!order.AddToOrder(line.itemId, removed))
            {
                // A refused amount goes back to the harvester, and the next line gets its turn.
                harvester.AddStacks(line.itemId, removed);
                continue;
            }
            count++;
            // The next wait is shortened by a millisecond per delivery: after the tenth, the timer
            // starts at 0.01 s. The cap at 99 percent keeps it below the threshold.
            stepTimer = MathF.Min(count * 0.001f, 0.99f * GameConfig.Instance.SinkResourceAddStackDelay);
            AnimateCollection(line.itemId, harvester.Transform.Position);
            return;
        }
    }

    private void AnimateCollection(string id, Vector3 from)
    {
        if (DataLoader.Instance.GetItemData(id) is not { } item)
            return;
        var flying = new SceneObject(App, "delivery");
        var sprite = flying.AddComponent(new Engine.Drawing.World.Sprite { Picture = item.image, Height = 0.8f, Pivot = new Vector2(0.5f, 0.5f), SortBias = 1 });
        App.Scenes.Active!.Add(flying);
        var to = Transform.Position;
        App.Tweens.Value(flying, 0f, 1f, 0.75f, v =>
        {
            var t = Math.Clamp(v, 0, 1);
            var ground = Vector3.Lerp(from, to, t);
            // The sine lifts the item from height 1 to 6 halfway and back to 1 at the end,
            // replacing the interpolated height.
            flying.Transform.Position = ground with { Y = 5 * MathF.Sin(MathF.PI * v) + 1 };
            sprite.Height = 0.8f * (0.5f + 0.5f * Math.Clamp(MathF.Sin(MathF.PI * v), 0, 1));
        }).OnComplete(() =>
        {
            // Landings closer together than the step delay share one ring and one vibration.
            if (App.Time.GameTime - vibrationDelay > GameConfig.Instance.SinkResourceAddStackDelay)
            {
                vibrationDelay = App.Time.GameTime;
                AudioController.Instance?.Play2DAudioClip("bell_ring_short");
                Haptics.Of(App).Vibrate(Shell.Utilities.Utils.LightHapticMilliseconds);
            }
            flying.Destroy();
        });
    }
}
