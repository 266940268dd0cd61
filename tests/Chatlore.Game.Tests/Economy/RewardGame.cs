using Chatlore.Engine;
using Chatlore.Game.Tests.Story;

namespace Chatlore.Game.Tests.Economy;

/// <summary>A story with one reward line, played up to its offer; taps the offer and the overlay as a player does.</summary>
internal sealed class RewardGame
{
    private RewardGame(ChatGame chat) => Chat = chat;

    public ChatGame Chat { get; }
    public GameFixture Fixture => Chat.Fixture;
    public GM Hub => Fixture.Hub;
    public CurrencyManager Cm => Hub.cm;
    public IKeyValueStore Store => Chat.Store;

    /// <summary>Story 1 of "%1", the reward line, then "After the reward."; stepped until the offer shows.</summary>
    public static RewardGame Open(string rewardLine, IKeyValueStore? store = null, string? content = null)
    {
        var chat = ChatGame.Open(Script(rewardLine), store: store, content: content);
        return new RewardGame(chat.Step(1.6));
    }

    public static string Script(string rewardLine) => $"%1\n{rewardLine}\nAfter the reward.\nThe end.";

    public RewardGame Step(double seconds)
    {
        Fixture.Step(seconds);
        return this;
    }

    public RewardGame TapOffer() => Tap("ButtonOneOption");

    public RewardGame TapOverlay() => Tap("RewardLayer");

    private RewardGame Tap(string name)
    {
        Fixture.Tap(name);
        return this;
    }

    public bool OverlayShown => Cm._rewardLayer!.ActiveSelf;
    public string Label => Cm._rewardTextValue!.PlainText;
    public List<string> Texts => Chat.Texts();
    public int Gems => Store.GetInt("GEMS", 0);
    public int Potions => Store.GetInt("HEARTHS", 0);
    public int Spins => Store.GetInt("SPINS", 2);
}
