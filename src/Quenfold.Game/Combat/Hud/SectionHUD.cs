using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The campaign's progress bar: the section label, one node per fight of the page (plan) or subsection (legacy) filled
/// as fights are won, and a glow and skull on the node of the coming elite. Hidden during a saga boss fight and
/// while the HUD is put away.
/// </summary>
public sealed class SectionHUD : Component
{
    public const float BossNodeScale = 1.5f;
    public const float BossNodeIconRatio = 0.7f;
    public const float BossNodeGlowRatio = 1.1f;
    public const string GlowIcon = "section_boss_glow";
    public const string SkullIcon = "section_boss_skull";
    public static readonly Color BossNodeGlowColor = Palette.BossGlow;

    private SceneObject? bossNodeIcon;
    private SceneObject? bossNodeGlow;
    private SceneObject? scaledBossNode;
    private Vector3 bossNodeOriginalScale = Vector3.One;
    private SceneObject? bossNodeFillOverride;
    private SectionBarState? shown;

    public required SceneObject Container { get; init; }
    public required Label SectionLabel { get; init; }
    public required SceneObject[] EncounterContainers { get; init; }

    /// <summary>The campaign read each frame; by default the scene's campaign, once its controller has published it.</summary>
    public Func<CampaignPosition?> Position { get; set; } = static () => Model.Campaign.Current as CampaignPosition;

    /// <summary>Away with the rest of the HUD, as while the camera closes in on a caster for the quick-time check.</summary>
    public bool PutAway { get; set; }

    /// <summary>The node that carries the badge now, or null.</summary>
    public SceneObject? BadgeNode => bossNodeIcon is { ActiveSelf: true } ? bossNodeIcon.Parent : null;

    // The bar stays on screen through a change of language in the settings: its label is written again.
    protected override void OnCreate() => LocalizationService.onLanguageChange += Rewrite;

    private void Rewrite() => shown = null;

    protected override void OnFrame()
    {
        if (Position() is not { } position)
        {
            Container.SetActive(false);
            return;
        }
        var state = SectionBar.Compute(position, GameConfig.Instance, EncounterContainers.Length);
        Container.SetActive(state.Visible && !PutAway);
        if (!state.Visible || state == shown)
            return;
        shown = state;
        SectionLabel.Text = Texts.Get("UI.Label.Sections", state.Section, state.Position);
        for (var i = 0; i < EncounterContainers.Length; i++)
            EncounterContainers[i].SetActive(i < state.Cleared);
        if (EncounterContainers.Length == 0)
            return;
        ApplyBossBadge(state.BossNode != SectionBar.NoNode, state.BossNode, state.Cleared);
    }

    private void ApplyBossBadge(bool show, int node, int cleared)
    {
        if (!show)
        {
            RemoveBadge();
            return;
        }
        var target = EncounterContainers[node];
        if (scaledBossNode is not null && scaledBossNode != target)
            RemoveBadge();
        if (scaledBossNode is null)
        {
            scaledBossNode = target;
            bossNodeOriginalScale = target.Transform.LocalScale;
        }
        target.Transform.LocalScale = bossNodeOriginalScale * BossNodeScale;
        target.SetActive(true);
        bossNodeFillOverride = target.Find("Fill");
        bossNodeFillOverride?.SetActive(node < cleared);
        bossNodeGlow ??= Badge("BossNodeGlow", GlowIcon, BossNodeGlowColor);
        bossNodeIcon ??= Badge("BossNodeIcon", SkullIcon, Color.White);
        Attach(bossNodeGlow, target, BossNodeGlowRatio, first: true);
        Attach(bossNodeIcon, target, BossNodeIconRatio, first: false);
    }

    private void RemoveBadge()
    {
        bossNodeIcon?.SetActive(false);
        bossNodeGlow?.SetActive(false);
        bossNodeFillOverride?.SetActive(true);
        bossNodeFillOverride = null;
        if (scaledBossNode is not null)
            scaledBossNode.Transform.LocalScale = bossNodeOriginalScale;
        scaledBossNode = null;
        bossNodeOriginalScale = Vector3.One;
    }

    private SceneObject Badge(string name, string icon, Color tint)
    {
        var badge = new SceneObject(App, name);
        badge.AddComponent(new RectTransform()).Stretch();
        badge.AddComponent(new Image { Picture = Utils.GetIcon(icon), Color = tint, RaycastTarget = false, PreserveAspect = true });
        return badge;
    }

    private static void Attach(SceneObject badge, SceneObject node, float ratio, bool first)
    {
        if (badge.Parent != node)
            node.Add(badge);
        badge.Transform.LocalScale = new Vector3(ratio, ratio, 1);
        badge.SetActive(true);
        if (first)
            badge.SetAsFirstSibling();
        else
            badge.SetAsLastSibling();
    }

    protected override void OnDestroyed()
    {
        LocalizationService.onLanguageChange -= Rewrite;
        bossNodeIcon?.Destroy();
        bossNodeGlow?.Destroy();
    }
}
