/*
 * A type of its own lets the container bind these settings separately.
 */
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public sealed class RaidStrategyTutorialStarterConfig : SimpleTutorialStarterConfig;
