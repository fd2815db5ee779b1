/*
 * Builds a canvas above the agent from a template, fills in its colours, name and level, and shows
 * it when a player comes near. InitializeUI does the building once and subscribes UpdateAIUI to
 * the detection component's updates; each update tests the distance and passes the answer to
 * SetUI. Visibility has two layers: the Canvas component's Enabled flag, set by Show, and the
 * active state of the bar and text objects. The colour and text setters change a bar that is
 * already built.
 */
using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;

namespace Quarvel.Vantor;

/// <summary>
/// A floating health bar with the agent's name and level, shown while the player is within the agent's detection
/// radius and hidden otherwise.
/// </summary>
public sealed class VantorUI : Script
{
    /// <summary>
    /// These names are looked up in the template with FindChild. A child that is missing or renamed
    /// raises no error; its step is just skipped.
    /// </summary>
    public const string BackgroundName = "AI Health Bar Background";
    public const string BarName = "AI Health Bar";
    public const string DamageBarName = "AI Health Bar (Damage)";
    public const string NameTextName = "AI Name Text";
    public const string LevelTextName = "AI Level Text";

    /// <summary>
    /// The bar's canvas has this many reference units to each unit of the texts' positions and sizes below, which
    /// are given as the texts sit in their template's places: a name of size 7 is as large as the template's.
    /// </summary>
    public const float CanvasUnits = 4f;

    public string AIName = "AI Name";
    public string AITitle = "AI Title";
    public int AILevel = 1;
    public YesOrNo UseCustomHealthBar = YesOrNo.No;
    public YesOrNo DisplayAIName = YesOrNo.No;
    public YesOrNo DisplayAITitle = YesOrNo.No;
    public YesOrNo DisplayAILevel = YesOrNo.No;
    public YesOrNo UseAINameUIOutlineEffect = YesOrNo.Yes;
    public YesOrNo UseAILevelUIOutlineEffect = YesOrNo.Yes;
    public YesOrNo UseCustomFontAIName = YesOrNo.No;
    public YesOrNo UseCustomFontAILevel = YesOrNo.No;
    public YesOrNo AutoCreateHealthBars = YesOrNo.No;
    public Canvas? HealthBarCanvasRef;
    public SceneObject? HealthBar;
    public Template? HealthBarCanvas;
    public const string MainCameraTag = "MainCamera";

    public string CameraTag = MainCameraTag;
    public VantorHealthBar? m_HealthBarComponent;
    public int UILayerMask;
    public int MaxUIScaleSize = 16;
    public Label? AINameUI;
    public FontWeight AINameFont = FontWeight.ExtraBold;
    public float AINameLineSpacing = 0.75f;
    public Vector2 AINameUIOutlineSize = new(0.35f, -0.35f);
    public Colour AINameUIOutlineColor = Colour.Black;
    public Label? AILevelUI;
    public FontWeight AILevelFont = FontWeight.ExtraBold;
    public Vector2 AILevelUIOutlineSize = new(0.35f, -0.35f);
    public Colour AILevelUIOutlineColor = Colour.Black;
    public Icon? HealthBarImage;
    public Icon? HealthBarBackgroundImage;
    public Vector3 HealthBarPos = new(0f, 1.75f, 0f);
    public Colour HealthBarColor = Colour.FromHex(0xC52929);
    public Colour HealthBarDamageColor = Colour.FromHex(0xF8D904);
    public Colour HealthBarBackgroundColor = Colour.FromHex(0x242424);
    public Colour NameTextColor = Colour.White;
    public Colour LevelTextColor = Colour.White;
    public Vector3 HealthBarScale = new(0.75f, 1f, 1f);
    public float NameTextFontSize = 7f;
    public Vector3 AINamePos = new(0f, 3f, 0f);
    public Vector3 AILevelPos = new(1.5f, 0f, 0f);
    public VantorSystem VantorComponent = null!;

    /// <summary>
    /// Kept as a field so that the repeated nearness test does not need a new list each time.
    /// </summary>
    private readonly List<SceneObject> _players = [];
    /// <summary>
    /// Last value given to Show. IsShown also needs the bar object active, because a parent may be
    /// switched off separately.
    /// </summary>
    private bool _shown;

    protected override void OnStart() => InitializeUI();

    /// <summary>
    /// Call once: a second call would subscribe UpdateAIUI again and build another bar.
    /// </summary>
    public void InitializeUI()
    {
        VantorComponent = Get<VantorSystem>()!;
        VantorComponent.DetectionComponent.OnDetectionUpdate += UpdateAIUI;
        // Either the bar or the name is enough to need a canvas. Asking for the level alone builds
        // nothing.
        var wanted = AutoCreateHealthBars == YesOrNo.Yes || DisplayAIName == YesOrNo.Yes;
        if (wanted)
            HealthBarCanvas ??= VantorHealthBar.DefaultCanvas;
        if (!wanted || HealthBarCanvas is null)
            return;

        // The bar hangs under its own holder object on the agent, so HealthBarPos is an offset
        // from the agent and moves with it.
        var parent = World.CreateObject("HealthBarParent", Object);
        HealthBar = World.Instantiate(HealthBarCanvas, Vector3.Zero, Quaternion.Identity, parent);
        HealthBar.Transform.SetParent(parent.Transform, keepWorld: false);
        HealthBar.Transform.LocalPosition = HealthBarPos;
        HealthBar.Name = "AI Health Bar Canvas";
        HealthBarCanvasRef = HealthBar.Get<Canvas>();
        var background = HealthBar.FindChild(BackgroundName);
        if (background?.Get<Image>() is { } backgroundImage)
        {
            background.Transform.LocalScale = HealthBarScale;
            backgroundImage.Colour = HealthBarBackgroundColor;
            // In name-only mode the canvas still exists to carry the text, so the bar's pictures
            // are switched off instead.
            if (AutoCreateHealthBars == YesOrNo.No)
                backgroundImage.Enabled = false;
        }
        if (HealthBar.FindChild(BackgroundName + "/" + BarName) is { } bar)
        {
            if (bar.Get<Image>() is { } image)
                image.Colour = HealthBarColor;
            if (AutoCreateHealthBars == YesOrNo.No)
                bar.SetActive(false);
        }
        if (HealthBar.FindChild(BackgroundName + "/" + DamageBarName)?.Get<Image>() is { } damage)
            damage.Colour = HealthBarDamageColor;
        // Both custom pictures must be set, or the template's own pair stays.
        if (
            UseCustomHealthBar == YesOrNo.Yes
            && HealthBarImage is { } barPicture
            && HealthBarBackgroundImage is { } backgroundPicture
        )
        {
            background?.Get<Image>()?.Icon = backgroundPicture;
            HealthBar.FindChild(BackgroundName + "/" + BarName)?.Get<Image>()?.Icon = barPicture;
        }

        if (DisplayAIName == YesOrNo.Yes)
            SetUpName(HealthBar);
        if (DisplayAILevel == YesOrNo.Yes)
            SetUpLevel(HealthBar);
        // Attached after the texts and images are set up, and added here if the template has no
        // health bar component.
        m_HealthBarComponent =
            HealthBar.Get<VantorHealthBar>() ?? HealthBar.Add(new VantorHealthBar());
        m_HealthBarComponent.Attach(this);

        // Everything starts hidden by way of the Enabled flag while the canvas object itself stays
        // active. The texts are switched off separately and wait for SetUI.
        if (HealthBarCanvasRef is not null)
            HealthBarCanvasRef.Object.SetActive(true);
        if (AutoCreateHealthBars == YesOrNo.No)
            background?.SetActive(false);
        AINameUI?.Object.SetActive(false);
        AILevelUI?.Object.SetActive(false);
        Show(false);
    }

    /// <summary>The name over the bar, with the title under it when it has one.</summary>
    private void SetUpName(SceneObject bar)
    {
        if (bar.FindChild(NameTextName)?.Get<Label>() is not { } name)
            return;
        AINameUI = name;
        Outline(name, UseAINameUIOutlineEffect, AINameUIOutlineSize, AINameUIOutlineColor);
        var text = AIName;
        var position = AINamePos;
        if (DisplayAITitle == YesOrNo.Yes)
        {
            // Joins name and title with a literal backslash and n, then turns every such pair into
            // a line break, including any typed into either string. Without a title, the name is
            // used exactly as written.
            text = (AIName + "\\n" + AITitle).Replace("\\n", "\n", StringComparison.Ordinal);
            // Lifts the text to make room for the second line.
            position.Y += 0.25f;
            if (UseAINameUIOutlineEffect == YesOrNo.Yes)
                name.LineSpacing = AINameLineSpacing;
        }
        name.Text = text;
        name.FontSize = NameTextFontSize * CanvasUnits;
        name.Colour = NameTextColor;
        if (UseCustomFontAIName == YesOrNo.Yes)
            name.Face = AINameFont;
        // AINamePos is measured from the agent but the canvas already sits at HealthBarPos, so
        // that height is taken off. By default 3 - 1.75 = 1.25, or 5 canvas units; with a title it
        // is 1.5, or 6.
        Place(name, position with { Y = position.Y - HealthBarPos.Y });
    }

    private void SetUpLevel(SceneObject bar)
    {
        if (bar.FindChild(LevelTextName)?.Get<Label>() is not { } level)
            return;
        AILevelUI = level;
        // The leading spaces set the number off from its anchor, and the invariant culture keeps
        // its format the same on every machine.
        level.Text = "   " + AILevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        level.Colour = LevelTextColor;
        Place(level, AILevelPos);
        if (UseCustomFontAILevel == YesOrNo.Yes)
            level.Face = AILevelFont;
        Outline(level, UseAILevelUIOutlineEffect, AILevelUIOutlineSize, AILevelUIOutlineColor);
    }

    /// <summary>Moves a text from its place in the template by <paramref name="by"/>, in the texts' units.</summary>
    private static void Place(Label text, Vector3 by)
    {
        // Adds to the template's position rather than replacing it, so placing the same text twice
        // would move it twice.
        if (text.Object.Get<Rect>() is { } rect)
            rect.AnchoredPosition += new Vector2(by.X, by.Y) * CanvasUnits;
    }

    private static void Outline(Label text, YesOrNo use, Vector2 offset, Colour colour)
    {
        // A null outline colour means no outline; the offset is stored either way but matters only
        // with a colour.
        text.Outline = use == YesOrNo.Yes ? colour : null;
        text.OutlineOffset = offset;
    }

    /// <summary>
    /// Handles each detection update, and leaves at once when neither bar nor name was asked for,
    /// the same test that decides whether a canvas is built.
    /// </summary>
    public void UpdateAIUI()
    {
        if (AutoCreateHealthBars != YesOrNo.Yes && DisplayAIName != YesOrNo.Yes)
            return;
        SetUI(PlayerNear());
    }

    /// <summary>
    /// Whether a player's collider is within the detection radius. The radius can take in a whole crowd, so this
    /// tests the few colliders of the player's own objects, where a sphere search would gather everyone.
    /// </summary>
    private bool PlayerNear()
    {
        var centre = Transform.Position;
        var radius = VantorComponent.DetectionComponent.DetectionRadius;
        World.Objects.AllWithTag(VantorComponent.DetectionComponent.PlayerTag, _players);
        // Stops at the first collider found in range. A tagged object without a collider of its
        // own never counts as near.
        foreach (var player in _players)
        foreach (var component in player.Components)
            if (
                component is Collider collider
                && World.Physics.SphereFinds(collider, centre, radius, UILayerMask)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Ignored once the agent is dead or when no bar was built, so a late detection update cannot
    /// bring the bar back after death.
    /// </summary>
    public void SetUI(bool Enabled)
    {
        if (VantorComponent.AnimationComponent.IsDead || HealthBar is null)
            return;
        // Refreshed before showing, so that the bar does not appear with out-of-date values.
        m_HealthBarComponent?.CalculateUI();
        Show(Enabled);
        // Only in health bar mode is the whole bar object switched, and the level with it. In
        // name-only mode the canvas flag and the name object do the work.
        if (AutoCreateHealthBars == YesOrNo.Yes)
        {
            HealthBar.SetActive(Enabled);
            if (DisplayAILevel == YesOrNo.Yes)
                AILevelUI?.Object.SetActive(Enabled);
        }
        if (DisplayAIName == YesOrNo.Yes)
            AINameUI?.Object.SetActive(Enabled);
    }

    /// <summary>Whether the bar is showing now.</summary>
    public bool IsShown => _shown && HealthBar is { ActiveInHierarchy: true };

    private void Show(bool shown)
    {
        _shown = shown;
        if (HealthBarCanvasRef is not null)
            HealthBarCanvasRef.Enabled = shown;
    }

    /// <summary>
    /// Also puts the background back to HealthBarBackgroundColor, so a different background colour
    /// must be set after this call, not before.
    /// </summary>
    public void SetHealthBarColour(Colour colour)
    {
        if (AutoCreateHealthBars != YesOrNo.Yes || HealthBar is null)
            return;
        if (HealthBar.FindChild(BackgroundName + "/" + BarName)?.Get<Image>() is { } bar)
            bar.Colour = colour;
        SetHealthBarBackgroundColour(HealthBarBackgroundColor);
    }

    public void SetHealthBarBackgroundColour(Colour colour)
    {
        if (
            AutoCreateHealthBars == YesOrNo.Yes
            && HealthBar?.FindChild(BackgroundName)?.Get<Image>() is { } image
        )
            image.Colour = colour;
    }

    public void SetNameColour(Colour colour)
    {
        if (
            AutoCreateHealthBars == YesOrNo.Yes
            && DisplayAIName == YesOrNo.Yes
            && AINameUI is not null
        )
            AINameUI.Colour = colour;
    }

    /// <summary>
    /// Replaces the whole label, including any title line, and does not turn a typed backslash and
    /// n into a line break. Has no effect unless both the health bar and the name are switched on.
    /// </summary>
    public void SetNameText(string text)
    {
        if (
            AutoCreateHealthBars == YesOrNo.Yes
            && DisplayAIName == YesOrNo.Yes
            && AINameUI is not null
        )
            AINameUI.Text = text;
    }
}
