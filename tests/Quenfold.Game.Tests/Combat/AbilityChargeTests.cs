/*
 * Tests the charge and countdown records that BaseAbilityScriptable keeps for each unit, without
 * casting anything. The nested Lasting ability can start a countdown directly and lists the units
 * whose effect ended, while the test class listens to the static charge event and collects the
 * announced profiles. Time moves by explicit frames of the application, each followed by
 * TickCountdowns.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class AbilityChargeTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly List<ProfileInstance> changed = [];

    /// <summary>
    /// The event is static, so Dispose has to take the handler off again. A second changed.Add
    /// makes an equal delegate, since target and method are the same, and so removes this one.
    /// </summary>
    public AbilityChargeTests() => BaseAbilityScriptable.onChargeChanged += changed.Add;

    public void Dispose()
    {
        BaseAbilityScriptable.onChargeChanged -= changed.Add;
        fixture.Dispose();
    }

    /// <summary>
    /// The unit has no target and both sides are empty, which is enough for charging: only the
    /// trigger profile matters.
    /// </summary>
    private AbilitySceneData Data(ProfileInstance trigger) =>
        new(new SceneObject(fixture.App, "Unit"), null, trigger, null, new Dictionary<ProfileInstance, HPController>(), new Dictionary<ProfileInstance, HPController>());

    [Fact]
    public void A_unit_is_ready_after_its_tenth_attack_and_a_full_charge_stays_full_and_is_still_announced()
    {
        var ability = new Lasting();
        var unit = new MonsterProfileInstance();

        for (var attack = 1; attack <= 9; attack++)
            ability.Charge(Data(unit), 1);
        Assert.False(ability.WillTrigger(unit));
        ability.Charge(Data(unit), 1);
        Assert.True(ability.WillTrigger(unit));
        Assert.Equal(1f, ability.GetChargePerc(unit));

        ability.Charge(Data(unit), 1);
        Assert.Equal(BaseAbilityScriptable.ChargeThreshold, ability.chargedProfiles[unit].Charge);
        // The eleventh charge changes nothing on a full unit but is announced all the same.
        Assert.Equal(11, changed.Count);
    }

    [Fact]
    public void A_hero_s_stars_add_their_charge()
    {
        var ability = new Lasting { ChargeAmountIncreasePerStarLevel = 0.5f };
        var hero = new HeroProfileInstance("hero_0", 0, 2, 0);

        ability.Charge(Data(hero), 1);

        // The base charge of 1 plus 2 stars * 0.5.
        Assert.Equal(2f, ability.chargedProfiles[hero].Charge);
    }

    /// <summary>
    /// The second and third cases step past zero: 0.5 - 2 * 0.3 = -0.1 and 1 - 4 * 0.3 = -0.2. An
    /// end tested only at exactly zero would miss them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25, 2)]
    [InlineData(0.5f, 0.3, 2)]
    [InlineData(1f, 0.3, 4)]
    public void A_lasting_effect_ends_once_its_countdown_reaches_zero_or_below(float countdown, double frame, int framesToEnd)
    {
        var ability = new Lasting();
        var unit = new MonsterProfileInstance();
        ability.Start(unit, countdown);

        // Runs one frame fewer than needed, so the effect must still be on before the last tick
        // ends it.
        for (var i = 1; i < framesToEnd; i++)
        {
            fixture.App.Frame(frame);
            ability.TickCountdowns();
        }
        Assert.Empty(ability.Expired);
        fixture.App.Frame(frame);
        ability.TickCountdowns();

        Assert.Equal([unit], ability.Expired);
    }

    [Fact]
    public void Clearing_ends_every_record_s_effect_and_announces_each_unit_once()
    {
        var ability = new Lasting();
        var first = new MonsterProfileInstance();
        var second = new MonsterProfileInstance();
        ability.Start(first, 3);
        // This unit has a charge but no countdown, yet Clear ends it as well. An expiry handler
        // must therefore cope with a unit whose effect never started.
        ability.Charge(Data(second), 1);
        // Drops the announcement made by Charge, so that the list holds only those from Clear.
        changed.Clear();

        ability.Clear();

        Assert.Equal([first, second], ability.Expired);
        Assert.Equal([first, second], changed);
        Assert.Empty(ability.chargedProfiles);
    }

    private sealed class Lasting : BaseAbilityScriptable
    {
        public List<ProfileInstance> Expired { get; } = [];

        /// <summary>
        /// Sets the countdown on the unit's record without a cast, making the record if there is
        /// none.
        /// </summary>
        public void Start(ProfileInstance unit, float seconds) => Record(unit).Countdown = seconds;

        public override string GetDescription(int starLevel) => "";

        protected override void Apply(AbilitySceneData data, Side side) { }

        protected override void OnCountdownExpired(ProfileInstance profile) => Expired.Add(profile);
    }
}
