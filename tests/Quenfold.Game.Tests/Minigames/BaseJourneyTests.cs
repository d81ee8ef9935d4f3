using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Camps;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Minigames.Base.Inclusion;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Minigames.Base.Panels;
using Quenfold.Game.Minigames.Base.Tutorial;
using Quenfold.Game.Minigames.Base.Workers;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The base world played by pointer from a new save: the joystick walks, the harvester gathers.</summary>
public sealed class BaseJourneyTests
{
    /// <summary>Where the finger presses to take the joystick: low on the screen, clear of every panel.</summary>
    private static readonly Vector2 StickAt = new(540, 420);

    [Fact]
    public void A_new_save_harvests_fills_an_order_collects_the_building_and_sees_the_circle_grow() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var wallet = InventoryController.Instance;
            var sawmill = Building("sawmill");
            Assert.Equal(0, sawmill.level);

            GatherUntil(game, "wood", 6);
            // Near the pad the panel ticks the line the player already carries; on it, the pad's bar fills first.
            var panel = game.App.Scenes.Active!.FindAll<BuildingInfoContextUI>().Single(p => p.BuildingController == sawmill);
            var fill = sawmill.OrderBox!.FillContainer!;
            var filling = new List<float>();
            void Watch() => filling.Add(fill.ActiveSelf ? fill.Transform.LocalScale.X : 0);
            game.App.FrameEnded += Watch;
            WalkTo(game, sawmill.OrderBox!.Transform.Position + new Vector3(1.5f, 0, -1.5f), 0.4f);
            game.WaitUntil(() => panel.OrderComponents.Count > 0, "the order's tiles");
            Assert.True(panel.OrderComponents[0].CompletionTick.ActiveSelf);
            WalkTo(game, sawmill.OrderBox!.Transform.Position, 0.4f);
            game.WaitUntil(() => sawmill.isUpgradeOngoing, "the sawmill's construction", 10);
            game.App.FrameEnded -= Watch;
            Assert.Contains(filling, share => share is > 0.2f and < 0.9f);
            Assert.False(fill.ActiveSelf);
            // The site goes down into the earth and the scaffolding comes up; the site stands at its place again, hidden.
            var site = sawmill.LevelRenders[0];
            game.RunSeconds(0.5);
            Assert.InRange(site.Transform.LocalPosition.Y, -BuildingController.SinkDepth + 0.1f, -0.1f);
            game.WaitUntil(() => !sawmill.isAnimating && sawmill.Scaffolding!.Transform.LocalPosition == System.Numerics.Vector3.Zero, "the scaffolding up", 5);
            Assert.False(site.ActiveSelf);
            Assert.Equal(0, site.Transform.LocalPosition.Y);
            Assert.True(sawmill.IsOrderFull());

            var circle = CircleLandController.Instance!;
            var before = circle.Diameter;
            game.WaitUntil(() => sawmill.IsConstructionDone, "the construction's end", 10);
            game.WaitUntil(() => panel.ConstructionCompleteButton.Owner.ActiveInHierarchy, "the collect button");
            var gold = wallet.GetAmount("sc");
            game.Tap(panel.ConstructionCompleteButton);
            Assert.Equal(1, sawmill.level);
            Assert.Equal(1, PlayerLevelXPController.Instance.level);
            Assert.Equal(gold + 20, wallet.GetAmount("sc"));
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating() && circle.currentDiameter >= before + 6, "the circle's growth", 20);
            game.SavePicture("/tmp/base_grown.png");
        });

    [Fact]
    public void Each_delivery_onto_the_pad_rings_with_a_light_pulse() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var sawmill = Building("sawmill");
            // Less than the order asks, so the pad keeps taking while the first items land.
            GatherUntil(game, "wood", 2);
            Assert.True(InventoryController.Instance.GetAmount("wood") < 6);
            var box = sawmill.OrderBox!;
            WalkTo(game, box.Transform.Position + new Vector3(1.5f, 0, -1.5f), 0.4f);

            // Nothing is gathered meanwhile, so every light pulse is a delivery's.
            var vibrations = game.Host.HeadlessDesktop.Vibrations;
            var before = vibrations.Count;
            var wood = new List<long>();
            void Watch() => wood.Add(InventoryController.Instance.GetAmount("wood"));
            game.App.FrameEnded += Watch;
            WalkTo(game, box.Transform.Position, 0.4f);
            game.WaitUntil(() => InventoryController.Instance.GetAmount("wood") == 0, "the wood delivered", 10);
            game.RunSeconds(1);
            game.App.FrameEnded -= Watch;
            Assert.False(sawmill.isUpgradeOngoing);
            Assert.True(wood.Zip(wood.Skip(1)).All(pair => pair.Second <= pair.First), "wood was gathered on the pad");
            Assert.Contains(Quenfold.Game.Shell.Utilities.Utils.LightHapticMilliseconds, vibrations.Skip(before));
        });

    [Fact]
    public void A_half_filled_order_and_an_opened_chest_survive_two_restarts_in_a_folder_of_their_own() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, folder) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            GatherUntil(game, "wood", 3);
            var hall = Building("townhall");
            WalkTo(game, hall.OrderBox!.Transform.Position, 0.4f);
            game.WaitUntil(() => hall.CachedCurrentOrder![0].currentAmount >= 3, "the wood delivered", 10);
            var delivered = hall.CachedCurrentOrder![0].currentAmount;
            Assert.False(hall.IsOrderFull());

            var chest = Scene().FindAll<ChestController>().Single(c => c.Owner.Name == "chest_meadow");
            var gold = InventoryController.Instance.GetAmount("sc");
            // In the healed land the chest glows; touched, the camera comes close and it opens with its rays.
            Assert.True(chest.ActiveWhenInCircle[0].ActiveSelf);
            Assert.False(chest.ActiveWhenRewarded[0].ActiveSelf);
            WalkTo(game, chest.Transform.Position, 0.8f, until: () => chest.Rewarded);
            game.WaitUntil(() => chest.Rewarded, "the chest open", 5);
            Assert.True(chest.ActiveWhenRewarded[0].ActiveSelf);
            Assert.True(CameraHighlightController.Instance!.IsAnimating());
            game.WaitUntil(() => chest.Animator!.OpenLook!.ActiveSelf && !chest.ClosedRender.ActiveSelf, "the open look", 3);
            Assert.False(chest.ActiveWhenInCircle[0].IsAlive);
            game.WaitUntil(() => InventoryController.Instance.GetAmount("sc") >= gold + 40, "the chest's gold", 10);

            for (var restart = 0; restart < 2; restart++)
            {
                game.Restart();
                using var again = game.App.Enter();
                game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player again");
                game.RunSeconds(1);
            }
            using (game.App.Enter())
            {
                Assert.Equal(delivered, Building("townhall").CachedCurrentOrder![0].currentAmount);
                Assert.DoesNotContain(Scene().FindAll<ChestController>(), c => c.Owner.Name == "chest_meadow");
                Assert.Equal(gold + 40, InventoryController.Instance.GetAmount("sc"));
            }
            // The main game's folder holds nothing but the mini-games' own.
            Assert.Equal([MinigameScenes.DataFolder], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        });

    [Fact]
    public void Experience_carries_over_level_after_level_and_what_passes_the_last_level_is_dropped() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            var player = PlayerLevelXPController.Instance;
            var ups = 0;
            var xpUps = 0;
            player.onLevelUp += () => ups++;
            player.onXPUp += () => xpUps++;

            // Thresholds 10 and 20: 5 + 30 leaves level 0 with 25, level 1 with 5.
            player.Override(0, 5);
            player.AddXP(30);
            Assert.Equal((2, 5, 2, 1), (player.level, player.currentXP, ups, xpUps));

            // Exactly on the threshold: one level, nothing left, no experience event.
            player.Override(3, 0);
            player.AddXP(40);
            Assert.Equal((4, 0, 3, 1), (player.level, player.currentXP, ups, xpUps));

            // The last level takes nothing more.
            player.Override(6, 0);
            player.AddXP(1000);
            Assert.Equal((7, 0, true), (player.level, player.currentXP, player.isMax));
            player.AddXP(50);
            Assert.Equal((7, 0), (player.level, player.currentXP));
        });

    [Fact]
    public void A_built_sawmill_hires_a_worker_who_fills_its_box_which_the_player_empties_and_which_produces_while_away_once() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var wallet = InventoryController.Instance;
            var sawmill = (BuildingHarvestController)Building("sawmill");
            GatherUntil(game, "wood", 6);
            WalkTo(game, sawmill.OrderBox!.Transform.Position, 0.4f);
            game.WaitUntil(() => sawmill.IsConstructionDone, "the construction's end", 20);
            var panel = Scene().FindAll<BuildingInfoContextUI>().Single(p => p.BuildingController == sawmill);
            game.WaitUntil(() => panel.ConstructionCompleteButton.Owner.ActiveInHierarchy, "the collect button");
            game.Tap(panel.ConstructionCompleteButton);

            // Level 1 holds one worker, and the building makes him itself.
            game.WaitUntil(() => sawmill.ActiveWorkerControllers.Count == 1, "the sawmill's first worker");
            var box = sawmill.StackBox!;
            Assert.Equal(10, box.MaxSize);
            Assert.Equal(1, box.OfflineEarningsMult);
            // The worker carries its load as a stack on its head, and the logs move over into the box.
            var worker = sawmill.ActiveWorkerControllers[0];
            game.WaitUntil(() => worker.CurrentState == NPCWorkerController.State.GotoDropHarvest, "the worker on its way back", 120);
            var carried = worker.Harvester.GetStackedObjectCount();
            Assert.True(carried > 0, "a stack on the worker");
            game.WaitUntil(() => worker.CurrentState == NPCWorkerController.State.Idle, "the load dropped", 60);
            Assert.Equal(0, worker.Harvester.GetStackedObjectCount());
            Assert.Equal(box.CurrentStack, box.Stacked3dObjects.Count);
            game.WaitUntil(() => box.CurrentStack >= 3, "the worker's wood in the box", 120);

            // The box hands over its whole pile at once (the pad on the way may take some of the wood again).
            var handed = new List<long>();
            wallet.onItemAdded += (item, amount) => handed.Add(item == "wood" ? amount : 0);
            WalkTo(game, box.Transform.Position, 0.8f);
            game.WaitUntil(() => box.CurrentStack == 0, "the box emptied by the player", 10);
            Assert.Contains(handed, amount => amount >= 3);

            // Away for 150 s at one item a minute and one worker: three items, paid once.
            WalkTo(game, sawmill.Transform.Position + new Vector3(0, 0, -6), 1.5f);
            game.App.SetPaused(true);
            game.MoveClock(TimeSpan.FromSeconds(150));
            game.App.SetPaused(false);
            game.RunSeconds(0.1);
            var afterAway = box.CurrentStack;
            Assert.InRange(afterAway, 3, 4);
            game.Restart();
            using var again = game.App.Enter();
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player again");
            game.RunSeconds(1);
            var reloaded = (BuildingHarvestController)Building("sawmill");
            Assert.Single(reloaded.ActiveWorkerControllers);
            Assert.InRange(reloaded.StackBox!.CurrentStack, afterAway, afterAway + 1);
        });

    [Fact]
    public void A_worker_with_no_free_slot_waits_in_the_pool_and_takes_the_slot_once_it_is_bought() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            var slots = BuildingsSlotController.Instance;
            var sawmill = (BuildingHarvestController)Building("sawmill");
            var id = sawmill.Owner.GetComponent<UniqueID>()!.ID;
            Quenfold.Game.Shell.Saving.Database.Instance.SetData(BuildingController.LevelKey + id, 2, true);

            // Slot 0 is free at level 1; slot 1 opens at level 2 but costs 40.
            var first = slots.CreateWorkerInstance("lumberjack");
            var second = slots.CreateWorkerInstance("lumberjack");
            Assert.Equal((1L, 2L), (first.uniqueId, second.uniqueId));
            slots.AssignWorkerInstance(sawmill.Id, id, first);
            slots.AssignWorkerInstance(sawmill.Id, id, second);
            Assert.Equal([first.uniqueId], slots.GetAssignedWorkers(sawmill.Id, id).Select(w => w.uniqueId));
            Assert.True(slots.IsInPool(second));
            Assert.False(slots.CanPuchaseSlot(sawmill.Id, id, 1));

            InventoryController.Instance.AddItem(BuildingsSlotController.SlotCurrency, 45);
            // The slot's tile asks before it buys, in the table's words.
            var tile = WorkerSlotView.Build();
            game.App.Scenes.Active!.Add(tile);
            tile.GetComponent<WorkerSlotController>()!.Init(null, slots.GetBuildingSlotData(sawmill.Id, id), 2, 1);
            tile.GetComponent<WorkerSlotController>()!.OnSelect();
            Assert.Equal("Buy slot", Quenfold.Game.Shell.Panels.YesNoPanel.Instance!.Title.Text);
            Assert.DoesNotContain(game.Host.LogSink.Entries, entry => entry.Message.StartsWith("Localization: Could not find key", StringComparison.Ordinal));
            Quenfold.Game.Shell.Panels.YesNoPanel.Instance.OnNo();
            Assert.True(slots.PurchaseSlot(sawmill.Id, id, 1));
            Assert.Equal(5, InventoryController.Instance.GetAmount(BuildingsSlotController.SlotCurrency));
            Assert.Equal([first.uniqueId, second.uniqueId], slots.GetAssignedWorkers(sawmill.Id, id).Select(w => w.uniqueId));
            Assert.False(slots.IsInPool(second));
            game.WaitUntil(() => sawmill.ActiveWorkerControllers.Count == 2, "both workers in the world");
            Assert.False(slots.PurchaseSlot(sawmill.Id, id, 1));
        });

    [Fact]
    public void The_wallet_bar_counts_what_the_base_item_sheet_marks_for_it_in_its_order_and_not_the_main_bar_s_items() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            var bar = Scene().FindAll<WalletHud>().Single();
            Assert.Equal(["sc", "wood", "stone", "berry"], bar.Shown.Select(shown => shown.Id));
            // The item table marks the main game's bar items too while the base world is loaded.
            Assert.Contains(DataLoader.Instance.ItemData.Values, item => item.showOnHUD && item.id == GameConfig.PET_ITEM_ID);
            InventoryController.Instance.AddItem("wood", 7);
            Assert.Equal("7", bar.Shown.Single(shown => shown.Id == "wood").Amount.Text);
        });

    [Fact]
    public void The_player_clears_the_boar_camp_by_walking_into_it_and_its_pickups_reach_the_wallet() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var camp = Scene().FindAll<EnemyGroupController>().Single(c => c.Owner.Name == "camp_boars");
            game.WaitUntil(() => camp.active, "the camp awake");
            var gold = InventoryController.Instance.GetAmount("sc");
            WalkTo(game, camp.Transform.Position, 1.2f);
            game.WaitUntil(() => camp.allKilled, "the camp cleared", 30);
            // Hit first, the boars fought back.
            Assert.True(PlayerController.Current!.HPController!.GetCurrentHP() < 60);
            game.WaitUntil(() => InventoryController.Instance.GetAmount("sc") >= gold + 15, "the clear's gold", 10);
        });

    [Fact]
    public void A_player_killed_by_the_camp_comes_back_at_a_spawn_point_behind_the_curtain_with_input_on() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var first = PlayerController.Current!;
            first.HPController!.OverrideHP(2, overrideCurrent: true, overrideBaseline: false);
            var camp = Scene().FindAll<EnemyGroupController>().Single(c => c.Owner.Name == "camp_boars");
            WalkTo(game, camp.Transform.Position, 1.2f, until: () => first.HPController.IsDead());
            game.WaitUntil(() => first.HPController.IsDead(), "the player's death", 20);
            Assert.False(game.App.Input.Enabled);
            game.WaitUntil(() => PlayerController.Current is { } next && next != first, "a new player", 10);
            Assert.False(first.IsAlive);
            var spawned = PlayerController.Current!;
            Assert.Equal(60, spawned.HPController!.GetCurrentHP());
            game.WaitUntil(() => game.App.Input.Enabled, "input back on", 5);
        });

    [Fact]
    public void The_arrow_leads_from_the_first_boulder_to_the_chest_and_waits_at_a_target_beyond_the_healed_land() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            game.RunSeconds(1);
            var indicator = TutorialObjectIndicatorController.Instance!;
            var changes = new List<string?>();
            indicator.onLookObjectChange += target => changes.Add(target?.Name);
            Assert.Equal("boulder_first", indicator.GetLookAtObject()!.Name);
            var arrow = indicator.ArrowDirectionController!;
            Assert.True(arrow.Owner.ActiveSelf);
            // The arrow runs at its own height from the character to the target.
            Assert.Equal(PlayerController.Current!.Transform.Position.X, arrow.Points[0].X, 3);
            Assert.Equal(indicator.GetLookAtObject()!.Transform.Position.Z, arrow.Points[^1].Z, 3);
            Assert.All(arrow.Points, p => Assert.Equal(0.25f, p.Y));

            var boulder = indicator.GetLookAtObject()!;
            WalkTo(game, boulder.Transform.Position, 1.6f);
            game.WaitUntil(() => !boulder.IsAlive, "the boulder harvested away", 30);
            game.WaitUntil(() => indicator.GetLookAtObject()?.Name == "chest_meadow", "the arrow on the chest");
            var chest = indicator.GetLookAtObject()!;
            WalkTo(game, chest.Transform.Position, 0.8f);
            game.WaitUntil(() => !chest.IsAlive, "the chest opened and gone", 15);

            // The next target lies beyond the healed land: the arrow waits hidden until the circle reaches it.
            game.WaitUntil(() => indicator.GetLookAtObject()?.Name == "boulder_28", "the arrow on the far boulder");
            game.RunSeconds(0.2);
            Assert.False(indicator.ArrowDirectionController!.Owner.ActiveSelf);
            Assert.Equal(["chest_meadow", "boulder_28"], changes);
        });

    [Fact]
    public void The_arrows_points_are_even_steps_from_the_start_to_the_end_at_one_height()
    {
        var points = ArrowDirectionController.GenerateInterpolatedPoints(new Vector3(2, 0.25f, 3), new Vector3(11, 0.25f, 3), 10);
        Assert.Equal(Enumerable.Range(2, 10).Select(x => new Vector3(x, 0.25f, 3)), points);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_construction_is_skipped_by_a_video_watched_to_its_end_and_not_by_one_closed_early(bool watched) =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            var sawmill = Building("sawmill");
            // A long-played sawmill: two levels built, the next order filled, 70 s of building ahead.
            sawmill.ForceCompleteUpgrade();
            game.WaitUntil(() => !sawmill.isAnimating, "the first look");
            sawmill.ForceCompleteUpgrade();
            game.WaitUntil(() => !sawmill.isAnimating, "the second look");
            PlayerLevelXPController.Instance.AddXP(60);
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating(), "the circle's growth", 60);
            game.WaitUntil(() => !CameraHighlightController.Instance!.IsAnimating(), "the camera's visits to what now stands", 60);
            sawmill.ForceCompleteOrder();
            Assert.True(sawmill.isUpgradeOngoing);
            WalkTo(game, sawmill.OrderBox!.Transform.Position + new Vector3(1.2f, 0, -1), 0.6f);
            var panel = Scene().FindAll<BuildingInfoContextUI>().Single(p => p.BuildingController == sawmill);
            game.WaitUntil(() => game.CanTap(panel.ConstructionSkipButtonRV.Owner), "the skip button");

            game.Tap(panel.ConstructionSkipButtonRV);
            var confirmation = Quenfold.Game.Shell.Panels.RVConfirmationPanel.Instance!;
            game.WaitUntil(() => game.CanTap(confirmation.YesButton.Owner), "the video's confirmation");
            game.Tap(confirmation.YesButton);
            var ad = game.App.Scenes.Persistent.FindFirst<Quenfold.Game.Shop.Ads.NuboAdView>(includeInactive: true)!;
            game.WaitUntil(() => ad.Root.ActiveInHierarchy, "the video", 10);
            game.RunSeconds(watched ? 5.5 : 1.5);
            game.Tap(ad.Close);
            game.WaitUntil(() => !ad.Root.ActiveInHierarchy && game.App.Input.Enabled, "the game back", 10);
            game.RunSeconds(1);
            Assert.Equal(watched ? 3 : 2, sawmill.level);
            Assert.Equal(!watched, sawmill.isUpgradeOngoing);
        });

    [Fact]
    public void The_grown_land_takes_in_the_stray_miner_once_and_the_stable_mounts_the_player_for_good() =>
        MinigameJourney.Play(MinigameScenes.BaseScene, (game, _) =>
        {
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player");
            var quarry = (BuildingHarvestController)Building("quarry");
            var stray = Scene().FindAll<WorkerCircleInclusionHighlightController>().Single();
            Assert.Empty(quarry.ActiveWorkerControllers);

            // Two levels widen the healed land from 22 to 34 across: it reaches the miner and the stable.
            PlayerLevelXPController.Instance.AddXP(30);
            game.WaitUntil(() => !CircleLandController.IsCircleAnimating() && CircleLandController.Instance!.currentDiameter >= 34, "the land's growth", 60);
            game.WaitUntil(() => quarry.ActiveWorkerControllers.Count == 1, "the miner taken in");
            Assert.Same(stray.NPCWorkerController, quarry.ActiveWorkerControllers[0]);
            Assert.Equal(quarry, stray.NPCWorkerController.BuildingHarvestController);

            var stable = Scene().FindAll<PlayerForceMountTrigger>().Single();
            var walker = PlayerController.Current!;
            Assert.NotNull(walker.Owner.GetComponent<PlayerMeleeAttackController>());
            WalkTo(game, stable.Transform.Position, 1.2f, until: () => PlayerController.Current != walker);
            game.WaitUntil(() => PlayerController.Current is { } rider && rider != walker, "the mounted player");
            Assert.NotNull(PlayerController.Current!.Owner.GetComponent<PlayerRangeAttackController>());
            Assert.False(walker.IsAlive);

            game.Restart();
            using var again = game.App.Enter();
            game.WaitUntil(() => PlayerController.Current is not null && game.App.Input.Enabled, "the player again");
            game.RunSeconds(1);
            Assert.NotNull(PlayerController.Current!.Owner.GetComponent<PlayerRangeAttackController>());
            Assert.Empty(Scene().FindAll<WorkerCircleInclusionHighlightController>());
            Assert.Single(((BuildingHarvestController)Building("quarry")).ActiveWorkerControllers);
        });

    internal static BuildingController Building(string id) =>
        Scene().FindAll<BuildingController>().Single(b => b.Id == id);

    internal static Engine.Scenes.Scene Scene() => Engine.Application.Current.Scenes.Active!;

    /// <summary>Walks from node to node of the item, inside the healed land, until the wallet holds enough.</summary>
    internal static void GatherUntil(HeadlessGame game, string item, long amount)
    {
        var wallet = InventoryController.Instance;
        for (var tries = 0; wallet.GetAmount(item) < amount; tries++)
        {
            Assert.True(tries < 12 + amount, $"gathered only {wallet.GetAmount(item)} {item}");
            var player = PlayerController.Current!;
            var node = HarvestableController.GetClosestHarvestable(player.Transform.Position, item, inCircle: true);
            Assert.NotNull(node);
            WalkTo(game, node.Transform.Position, 1.6f);
            game.WaitUntil(() => !node.IsAlive || !node.CanHarvest() || wallet.GetAmount(item) >= amount, "the node harvested", 20);
            game.RunSeconds(2.5);
        }
    }

    /// <summary>Holds the joystick towards the target, a short stretch at a time, until the player is near it.</summary>
    internal static void WalkTo(HeadlessGame game, Vector3 target, float near, Func<bool>? until = null)
    {
        for (var legs = 0; legs < 20; legs++)
        {
            if (until?.Invoke() == true)
                return;
            // A camera visit or a respawn holds the stick for a while, and a story dialog until it is read.
            bool Free() => PlayerController.Current is { DisableControl: false } && game.App.Input.Enabled;
            for (var taps = 0; taps < 30 && !Free(); taps++)
            {
                game.WaitUntil(() => Free() || Quenfold.Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true, "the stick free", 30);
                if (!Free())
                    game.TapAt(new Vector2(540, 700));
                game.RunSeconds(0.3);
            }
            var player = PlayerController.Current!;
            var to = target - player.Transform.Position;
            var distance = new Vector2(to.X, to.Z).Length();
            if (distance < near)
            {
                game.RunSeconds(0.5);
                return;
            }
            var direction = Vector2.Normalize(new Vector2(to.X, to.Z));
            var frames = (int)Math.Clamp(distance / player.NPCController.MovementSpeed * 60 * 0.6f, 6, 90);
            game.DragAt(StickAt, direction * JoystickHUD.Radius * 1.5f, frames);
            game.RunSeconds(0.3);
        }
        Assert.Fail($"could not reach {target}, stopped at {PlayerController.Current!.Transform.Position}");
    }
}
