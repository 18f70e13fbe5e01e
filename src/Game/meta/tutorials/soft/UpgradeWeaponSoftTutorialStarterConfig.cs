/*
 * A type of its own lets the container bind these settings separately.
 */
namespace _project.Tutorials;

public sealed class UpgradeWeaponSoftTutorialStarterConfig : SoftTutorialStarterConfig;
