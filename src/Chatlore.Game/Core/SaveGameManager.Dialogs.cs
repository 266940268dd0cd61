namespace Chatlore.Game.Core;

// The save, load and delete confirmations that the slot cards open.
public sealed partial class SaveGameManager
{
    public SaveGamePanel? save1Panel;
    public SaveGamePanel? save2Panel;
    public SaveGamePanel? save3Panel;
}
