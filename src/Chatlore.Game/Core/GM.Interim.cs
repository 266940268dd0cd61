using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The smallest form of the challenge offer's captions and icons until the chat widgets' full ones land.
public sealed partial class GM
{
    public Text? buttonGameTextLeft, buttonTextSkillLevel, buttonTextItemSkillLevel, buttonGameTextRightMiniGame, textMiniGameDifficulty;
    public GameObject? iSkill1, iSkill2, iSkill3, iSkill3_2, iSkill4, iSkill5, iSkill6;
}
