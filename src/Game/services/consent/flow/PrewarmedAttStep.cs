namespace Tarvibase.Consents.Flow;

/// <summary>The tracking-permission request asked ahead of time, which this platform has not; always skipped.</summary>
public sealed class PrewarmedAttStep : BaseStep
{
    public override bool IsStepReadyToDo(UserConsentContext context) => false;

    public override Task DoStep(UserConsentManager manager) => Task.CompletedTask;
}
