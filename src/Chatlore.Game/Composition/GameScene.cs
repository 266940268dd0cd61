using Chatlore.Engine;

namespace Chatlore.Game.Composition;

/// <summary>
/// Builds the one game scene: the hub object with every manager, then each subsystem's view, then the
/// hub's references. Every reference and value is set here before any creation step runs.
/// </summary>
public static class GameScene
{
    public const string Name = "Sceene1";

    /// <summary>Registers the scene with a game so it can be loaded (and reloaded by the restart command).</summary>
    public static void Register(Chatlore.Engine.Game game) => game.RegisterScene(Name, Build);

    public static void Build(Scene scene)
    {
        var hubObject = scene.Create("GM");
        var gm = hubObject.AddComponent<GM>();
        GM.gm = gm;

        var managers = scene.Create("Managers");
        T Manager<T>(string name) where T : Component, new() => scene.Create(name, managers.Transform).AddComponent<T>();

        gm.savem = Manager<SaveGameManager>("SaveGameManager");
        gm.sm = Manager<SettingsController>("SettingsController");
        gm.tm = Manager<TextBoxManager>("TextBoxManager");
        gm.mgm = Manager<MiniGameManager>("MiniGameManager");
        gm.tut = Manager<TutorialManager>("TutorialManager");
        gm.mm = Manager<MapManager>("MapManager");
        gm.cm = Manager<CurrencyManager>("CurrencyManager");
        gm.shopm = Manager<ShopManager>("ShopManager");
        gm.am = Manager<AvatarManager>("AvatarManager");
        gm.pm = Manager<ProfileManager>("ProfileManager");
        gm.im = Manager<ItemManager>("ItemManager");
        gm.fm = Manager<FeelManager>("FeelManager");
        gm.acm = Manager<AchievementManager>("AchievementManager");
        gm.storym = Manager<StoryManager>("StoryManager");
        gm.shar = Manager<Sharing>("Sharing");
        gm.not = Manager<InGameNotificationManager>("InGameNotificationManager");
        gm.dr = Manager<DailyReward>("DailyReward");
        gm.wc = Manager<DailyGiftPanel>("DailyGiftPanel");
        gm.screenm = Manager<ScreenManager>("ScreenManager");
        gm.shopm.AddComponent<NimboAds>();
        Manager<Clockmere>(nameof(Clockmere));

        ChatScreenView.Build(scene, gm);
        ShellView.Build(scene, gm);
        ItemCatalogueView.Build(scene, gm);
        RewardOverlayView.Build(scene, gm);
        ShopView.Build(scene, gm);
        DailyRewardView.Build(scene, gm);
        ChatWidgetsView.BuildPanels(scene, gm);
        ChatWidgetsView.BuildTutorial(scene, gm);
        MiniGameView.Build(scene, gm);
    }
}
