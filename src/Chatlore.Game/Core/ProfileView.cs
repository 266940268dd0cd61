using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the profile screen: its three tabs in the header — the profile with the player's name, wallet and
/// equipment slots; the save slots; the twelve achievements — and the badges on them.
/// </summary>
public static class ProfileView
{
    private static readonly string[] TabCaptions = ["Profile", "Saves", "Achievements"];
    private static readonly string[] SlotCaptions = ["Wand", "Cloak", "Ring"];

    /// <summary>The twelve achievements, by row.</summary>
    public static readonly string[] AchievementTitles =
    [
        "Total skill level", "Map locations", "Wheel spins", "Avatars collected", "Main story finished", "Rare items",
        "Epic items", "Legendary items", "Decisions made", "Hourly rewards", "Rating the game", "Social page",
    ];

    public static void Build(Scene scene, GM gm, GameObject dialogs)
    {
        var sm = gm.sm;
        var parts = OverlayFrame.Build(scene, gm, "PanelProfile", ShellView.ProfileOrder, "", "ProfileIn", "ProfileOut", "ProfileCloseButton", canvasPanel: true);
        (sm.panelProfile, sm.canvasProfileAnimator) = (parts.Root.GetComponent<Canvas>(), parts.Animator);
        var tabs = TabsView.Build<TabProfileNavigator>(scene, parts.Content, "ProfileTab", TabCaptions, row: parts.Header, rightInset: 150);

        BuildProfileTab(scene, gm, tabs.Panels[0]);
        SaveGamePanelView.Build(scene, gm, tabs.Panels[1], dialogs);
        AchievementsView.Build(scene, gm, tabs.Panels[2]);
        gm.not.dotAchievementsTab = ShellLook.Badge(scene, tabs.Buttons[2], new(-14, 10));
    }

    private static void BuildProfileTab(Scene scene, GM gm, GameObject tab)
    {
        var pm = gm.pm;
        var avatar = ShellLook.Placed(scene, "Avatar", tab, new(0.5f, 0), new(220, 220), new(0, 50));
        ShellLook.Fill(avatar, ShellLook.RaisedColor, 110).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", avatar, "Person", ShellLook.DimTextColor).RectTransform.Stretch(50, 44, 50, 56);
        var name = ShellLook.Strip(scene, "Name", tab, 90, 300);
        pm._nameText = ShellLook.Label(scene, "Label", name, "", ShellLook.TitleSize + 6, Alignment.MiddleCenter);
        (pm._gemText, pm._potionText) = ShellLook.Counters(scene, tab, new(0.5f, 0), new(0, 410));

        var heading = ShellLook.Strip(scene, "EquipmentHeading", tab, 60, 560);
        ShellLook.Label(scene, "Label", heading, "EQUIPMENT", ShellLook.CaptionSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        var slots = ShellLook.Placed(scene, "Equipment", tab, new(0.5f, 0), new(960, 300), new(0, 640));
        var row = slots.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (30, true, true);
        var badges = new GameObject[SlotCaptions.Length];
        for (var i = 0; i < SlotCaptions.Length; i++)
        {
            var slot = scene.CreateUI("Item" + (char)('A' + i) + "Slot", slots.Transform);
            ShellLook.Fill(slot, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
            var well = ShellLook.Placed(scene, "Well", slot, new(0.5f, 0), new(150, 150), new(0, 40));
            ShellLook.Fill(well, ShellLook.RaisedColor, 75).RaycastTarget = false;
            ShellLook.Icon(scene, "Icon", well, "Plus", ShellLook.DimTextColor).RectTransform.Stretch(46, 46, 46, 46);
            ShellLook.Label(scene, "Caption", ShellLook.Strip(scene, "Caption", slot, 60, 210), SlotCaptions[i], ShellLook.SmallSize, Alignment.MiddleCenter);
            badges[i] = ShellLook.Badge(scene, slot, new(-26, 26), 34);
        }
        (gm.not.dotProfileItemA, gm.not.dotProfileItemB, gm.not.dotProfileItemC) = (badges[0], badges[1], badges[2]);
    }
}
