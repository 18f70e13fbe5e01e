using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>One tutorial: its identifier and its steps, in the order they run.</summary>
public sealed class TutorialConfig : DataAsset
{
    public override string Name => Id;

    public required string Id { get; init; }

    public required IReadOnlyList<TutorialStep> TutorialSteps { get; init; }

    /// <summary>How touches outside the step's own elements are treated.</summary>
    public enum ESoftStepMode
    {
        /// <summary>Only the step's own elements take touches.</summary>
        NONE = 0,

        /// <summary>Everything takes touches; a touch outside the step's elements stops the tutorial.</summary>
        ONLY_TUTORIAL_BUTTON = 1,

        /// <summary>Everything takes touches.</summary>
        ANY_BUTTON = 2,
    }

    /// <summary>
    /// One step. Events name it by identity, so a step is a class and two steps with equal values
    /// stay two steps.
    /// </summary>
    public sealed class TutorialStep
    {
        public required string Id { get; init; }

        public ESoftStepMode SoftStepMode { get; init; }

        public FadeConfig FadeConfig { get; init; } = new();

        public IReadOnlyList<TutorialUIElement> UIElements { get; init; } = [];

        public required TutorialTrigger EndTrigger { get; init; }

        /// <summary>The localized line the view shows while the step runs; empty shows none.</summary>
        public string HintTerm { get; init; } = "";
    }

    /// <summary>An element the step highlights; an empty parameter matches a button without one.</summary>
    public sealed record TutorialUIElement(
        string Id,
        string? Parameter = null,
        params ETutorialAnimationId[] AnimationIds
    )
    {
        /// <summary>The parameter as buttons compare it: empty reads as none.</summary>
        public string? Parameter { get; init; } =
            string.IsNullOrEmpty(Parameter) ? null : Parameter;
    }

    /// <summary>What ends a step: a trigger of the game's handlers and its value, read as stored.</summary>
    public sealed record TutorialTrigger(string Id, string Parameter = "");

    public sealed record FadeConfig(
        bool ShowFade = false,
        float ShowDelay = 0,
        bool HideFade = false,
        float HideDelay = 0,
        float Duration = 0.3f
    );
}
