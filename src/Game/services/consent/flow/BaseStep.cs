namespace Tarvibase.Consents.Flow;

/// <summary>One step of the consent flow; steps run one after another, each awaited.</summary>
public abstract class BaseStep
{
    public virtual bool IsStepReadyToDo(UserConsentContext context) => true;

    public abstract Task DoStep(UserConsentManager manager);

    /// <summary>Resumes in the next frame: awaits on the main thread come back through the frame loop.</summary>
    protected static async Task NextFrame() => await Task.Yield();
}
