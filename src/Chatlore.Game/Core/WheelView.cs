/*
 * Assembles the spin screen in code and wires it to the game, leaving the root inactive at the
 * end. Build makes the frame and the SpinUIManager, calls BuildWheel for the part that turns, adds
 * the fixed pieces around it, and then calls BuildControls for the buttons and counters.
 * References travel outward through fields: image and text components go into the SpinUIManager,
 * the SpinWheel and its ChunkSlice parts, and those go into GM. Positions are plain UI offsets in
 * which y grows downward, so a negative y points up.
 */
using System.Numerics;
using Chatlore.Engine;
using Ruvelle;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the wheel-of-fortune screen: the turning wheel (its slices, with their pegs, icons and numbers, are
/// children of it), the rim, the fixed pointer at the top, the spin counter, the paid-spin button with its cost, and
/// the free-spin timer object.
/// </summary>
public static class WheelView
{
    public const float WheelSize = 720;
    /// <summary>
    /// Distance from the wheel's centre to a peg's centre: 720 / 2 - 62 = 298, so the pegs sit
    /// inside the edge and follow WheelSize. The icon and number distances are fixed and do not
    /// follow it.
    /// </summary>
    private const float PegRadius = WheelSize / 2 - 62;
    private const float IconDistance = 215;
    /// <summary>The one size of every slice's reward icon, as large as a slice's width allows at its distance.</summary>
    private const float IconSize = 104;
    private const float ValueDistance = 130;
    private const string Folder = "Images/UI/Wheel/";

    /// <summary>
    /// Indexed by slice number in BuildWheel, so it needs at least SpinWheelSetup.SliceCount
    /// entries; a shorter list throws while the screen is being built.
    /// </summary>
    private static readonly Color[] SliceColors =
    [
        new(0.93f, 0.33f, 0.38f), new(0.98f, 0.70f, 0.25f), new(0.35f, 0.75f, 0.45f), new(0.27f, 0.56f, 0.95f),
        new(0.65f, 0.42f, 0.90f), new(0.95f, 0.47f, 0.70f), new(0.22f, 0.74f, 0.78f), new(0.96f, 0.56f, 0.28f),
    ];
    private static readonly Color RimColor = new(0.96f, 0.78f, 0.35f);

    /// <summary>
    /// Needs gm.sm to be set already, because the close button's handler and panelSpin both go
    /// through it.
    /// </summary>
    public static void Build(Scene scene, GM gm)
    {
        var resources = scene.Game.Resources;
        var root = scene.CreateUI("PanelSpin");
        root.AddComponent<Canvas>();
        root.RectTransform.Stretch();
        OverlayFrame.KeepBetweenBars(root);
        var frame = ShellLook.Stretched(scene, OverlayFrame.FrameName, root, 0, ShellView.TopBarHeight, 0, ShellView.NavigationHeight);
        ShellLook.Fill(frame, ShellLook.SurfaceColor);
        ShellLook.PopIn(frame);
        var header = ShellLook.Strip(scene, "Header", frame, ShellLook.HeaderHeight);
        ShellLook.Label(scene, "Title", header, "<b>Wheel of fortune</b>", ShellLook.TitleSize).RectTransform.Stretch(ShellLook.Margin, 0, 160, 0);
        ShellLook.IconButton(scene, header, "WheelCloseButton", "Close", gm.sm.OnOverlayCancelClick)
            .RectTransform.Place(new(1, 0.5f), new(96, 96), new(-ShellLook.Margin + 8, 0));
        var content = ShellLook.Stretched(scene, OverlayFrame.ContentName, frame, 0, ShellLook.HeaderHeight, 0, 0);

        var ui = root.AddComponent<SpinUIManager>();
        // Loads the sprite once and repeats that one reference, so indexes 0 to 4 give the same
        // picture.
        Sprite?[] Theme(string name) => Enumerable.Repeat(resources.LoadSprite(Folder + name), 5).ToArray();
        (ui.chunkSp, ui.dotSp, ui.arrowSp) = (Theme("Slice"), Theme("Peg"), Theme("Pointer"));
        ui.circleBorderSp = Enumerable.Repeat(resources.LoadSprite("Images/UI/Ring"), 5).ToArray();

        // The holder stays still; only its "Wheel" child is meant to turn. Rim, hub and pointer
        // are therefore children of the holder, and are added after the wheel so that they draw
        // over the slices.
        var holder = ShellLook.Placed(scene, "SpinTransform", content, new(0.5f, 0), new(WheelSize, WheelSize), new(0, 150));
        holder.RectTransform.Pivot = new(0.5f, 0);
        ui.spinTransform = holder;
        var wheel = BuildWheel(scene, gm, holder);
        // The negative insets push the rim 18 units past the wheel on each side, 756 across for a
        // 720 wheel. It takes no raycasts, so it does not block what lies beneath.
        var rim = ShellLook.Stretched(scene, "Rim", holder, -18, -18, -18, -18).AddComponent<Image>();
        (rim.Color, rim.RaycastTarget) = (RimColor, false);
        wheel.circleBorderSpRend = rim;
        var hub = ShellLook.Placed(scene, "Hub", holder, new(0.5f, 0.5f), new(120, 120));
        hub.RectTransform.Pivot = new(0.5f, 0.5f);
        ShellLook.Fill(hub, RimColor, 60).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", hub, "Wheel", ShellLook.SurfaceColor).RectTransform.Stretch(28, 28, 28, 28);
        // With its pivot at its top edge, the 96-high pointer runs from 56 above the holder's top
        // to 40 below it, overlapping the wheel's edge.
        var pointer = ShellLook.Placed(scene, "Pointer", holder, new(0.5f, 0), new(72, 96), new(0, -56));
        pointer.RectTransform.Pivot = new(0.5f, 0);
        var arrow = pointer.AddComponent<Image>();
        (arrow.Color, arrow.RaycastTarget) = (ShellLook.TextColor, false);
        wheel.arrowBgSpRend = arrow;

        BuildControls(scene, gm, content, ui);
        gm._SpinUIManager = ui;
        gm._SpinWheel = wheel;
        gm.sm.panelSpin = root;
        root.SetActive(false);
    }

    /// <summary>The turning wheel: eight slices laid out by the wheel itself, each carrying its icon, number and pegs.</summary>
    private static SpinWheel BuildWheel(Scene scene, GM gm, GameObject holder)
    {
        var resources = scene.Game.Resources;
        var turning = ShellLook.Stretched(scene, "Wheel", holder);
        turning.RectTransform.Pivot = new(0.5f, 0.5f);
        var wheel = turning.AddComponent<SpinWheel>();
        wheel.pointHitSound = resources.LoadClip("Audio/Sfx/Tick");
        // Only index 1, the lit picture, is filled here and for the pegs below; both arrays must
        // already exist with at least two entries once the component is added.
        wheel.chunkSp[1] = resources.LoadSprite(Folder + "SliceLit");
        wheel.pointSp[1] = resources.LoadSprite(Folder + "PegLit");
        var slices = ShellLook.Stretched(scene, "Slices", turning);
        slices.RectTransform.Pivot = new(0.5f, 0.5f);
        wheel.chunksParent = slices;
        var sliceAngle = 360f / SpinWheelSetup.SliceCount;
        for (var i = 0; i < SpinWheelSetup.SliceCount; i++)
        {
            var go = ShellLook.Stretched(scene, "Slice" + (i + 1), slices);
            // Slices share one full-size rectangle and a central pivot, so rotating a slice swings
            // its icon, number and pegs around the wheel's centre. Their children are placed as if
            // the slice pointed straight up.
            go.RectTransform.Pivot = new(0.5f, 0.5f);
            var slice = go.AddComponent<ChunkSlice>();
            slice.spRend = go.AddComponent<Image>();
            (slice.spRend.Color, slice.spRend.RaycastTarget) = (SliceColors[i], false);
            var icon = Centred(scene, "Icon", go, new(IconSize, IconSize), new(0, -IconDistance)).AddComponent<Image>();
            (icon.PreserveAspect, icon.RaycastTarget) = (true, false);
            (slice.iconSpRend, slice.iconSize) = (icon, IconSize);
            slice.valueText = ShellLook.Label(scene, "Value", Centred(scene, "ValueBox", go, new(160, 60), new(0, -ValueDistance)),
                "", ShellLook.BodySize, Alignment.MiddleCenter);
            slice.pointCollider = new PointCollider[WheelGeometry.PegsPerSlice];
            for (var p = 0; p < WheelGeometry.PegsPerSlice; p++)
            {
                // PegOffset gives degrees clockwise from straight up, turned into radians here. An
                // offset of 0 puts the peg at (0, -298), and 22.5 at about (114, -275).
                var turn = WheelGeometry.PegOffset(p, sliceAngle) * MathF.PI / 180;
                var peg = Centred(scene, "Peg" + (p + 1), go, new(30, 30), new(PegRadius * MathF.Sin(turn), -PegRadius * MathF.Cos(turn)));
                var image = peg.AddComponent<Image>();
                (image.Color, image.RaycastTarget) = (ShellLook.TextColor, false);
                slice.pointCollider[p] = peg.AddComponent<PointCollider>();
                slice.pointCollider[p].pointSprite = image;
            }
        }
        return wheel;
    }

    /// <summary>
    /// Anchor and pivot are both the centre, so the offset runs from the parent's centre to the new
    /// object's centre.
    /// </summary>
    private static GameObject Centred(Scene scene, string name, GameObject parent, Vector2 size, Vector2 offset)
    {
        var go = ShellLook.Placed(scene, name, parent, new(0.5f, 0.5f), size, offset);
        go.RectTransform.Pivot = new(0.5f, 0.5f);
        return go;
    }

    private static void BuildControls(Scene scene, GM gm, GameObject content, SpinUIManager ui)
    {
        // Control offsets count from the content's top. The wheel's holder covers 150 to 870
        // there, so moving or resizing it means shifting these rows too.
        var pill = ShellLook.Placed(scene, "Spins", content, new(0.5f, 0), new(400, 90), new(0, 960));
        ShellLook.Fill(pill, ShellLook.RaisedColor, 45).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", pill, "Wheel", ShellLook.SpinColor).RectTransform.Place(new(0, 0.5f), new(56, 56), new(24, 0));
        ShellLook.Label(scene, "Caption", pill, "Spins", ShellLook.BodySize, color: ShellLook.DimTextColor).RectTransform.Stretch(100, 0, 100, 0);
        ui.spinsText = ShellLook.Label(scene, "Count", pill, "", ShellLook.BodySize, Alignment.MiddleRight);
        ui.spinsText.RectTransform.Stretch(100, 0, 32, 0);
        // Sits beside the pill: its left edge is 280 - 70 = 210 from the middle, 10 past the
        // pill's 200. It starts hidden, and the manager gets both the object and its text.
        var cost = ShellLook.Placed(scene, "SpinCost", content, new(0.5f, 0), new(140, 70), new(280, 970));
        ui.animTextCost = ShellLook.Label(scene, "Text", cost, "", ShellLook.BodySize, Alignment.MiddleLeft, ShellLook.DangerColor);
        ui._animCost = cost;
        cost.SetActive(false);

        var paid = ShellLook.Button(scene, content, "PaidSpinButton", "", ui.OnClickPaidSpin, ShellLook.SpinColor with { A = 1 },
            ShellLook.SpinColor with { R = 0.85f, G = 0.64f }, ShellLook.TitleSize);
        paid.RectTransform.Place(new(0.5f, 0), new(440, 120), new(0, 1090));
        // Taken before the shadow adds a second Text under the button, so the search cannot return
        // the shadow.
        var label = paid.GetComponentInChildren<Text>()!;
        var shadow = ShellLook.Label(scene, "Shadow", paid, "<b>SPIN</b>", ShellLook.TitleSize, Alignment.MiddleCenter, new Color(0, 0, 0, 0.35f));
        shadow.RectTransform.Stretch(16, 4, 12, -4);
        // Taking the label's index pushes the label one place later, so the shadow draws beneath
        // it. The two captions must stay identical for the effect to work.
        shadow.Transform.SetSiblingIndex(label.Transform.GetSiblingIndex());
        label.Value = "<b>SPIN</b>";
        ui.textSpin = label;
        ui.textSpinEffects = shadow.GameObject;
        ui.spinBtnPaid = paid.GetComponent<Button>();

        var free = ShellLook.Button(scene, content, "FreeSpinButton", "FREE SPIN", ui.OnClickFreeSpin, ShellLook.QuietButtonColor, ShellLook.QuietPressedColor);
        free.RectTransform.Place(new(0.5f, 0), new(440, 100), new(0, 1240));
        ui.spinBtnFree = free.GetComponent<Button>();
        // Hidden only after its Button is handed to the manager, which can then reach it without
        // searching inactive objects.
        free.SetActive(false);
        var timer = ShellLook.Placed(scene, "FreeSpinTimer", content, new(0.5f, 0), new(440, 60), new(0, 1350));
        ui.spinTimer = timer.AddComponent<SpinTurnTimer>();
        ShellLook.Label(scene, "Text", timer, "Free spin available", ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        timer.SetActive(false);
    }
}
