namespace Chatlore.Game.Economy;

// The smallest form until the profile lands with its own.
public sealed partial class ProfileManager
{
    /// <summary>Writes the stored skill levels into the profile.</summary>
    public void UpgradeSkillsOnProfile() { }
}
