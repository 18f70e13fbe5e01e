/*
 * Test doubles that let a loading test set each condition by hand and see what was called. Gates
 * answers for three interfaces from settable flags, the view records progress, and the video keeps
 * the routine it is given without running it.
 */
using System.Collections;
using _project.Loading;

namespace Cordon.Game.Tests.Foundation.Loading;

internal sealed class Gates : IConsentDecisionGate, IRemoteConfigsGate, IAppConfigsGate
{
    public bool ConsentNecessary { get; set; }
    public bool HasUserConsentDecision { get; set; }
    public bool RemoteNecessary { get; set; }
    public bool IsReadyToUse { get; set; }
    public bool IsInitialized { get; set; }

    /// <summary>
    /// Two of the interfaces have a member of this name, so each is implemented explicitly with its
    /// own flag. One public property would tie the two conditions together.
    /// </summary>
    bool IConsentDecisionGate.IsNecessaryToWait => ConsentNecessary;

    bool IRemoteConfigsGate.IsNecessaryToWait => RemoteNecessary;

    /// <summary>
    /// Meets the conditions but leaves the necessity flags as they are.
    /// </summary>
    public void OpenAll() =>
        (HasUserConsentDecision, IsReadyToUse, IsInitialized) = (true, true, true);
}

internal sealed class FakeLoadingView : ILoadingView
{
    public List<float> Progress { get; } = [];
    /// <summary>
    /// Starts visible, so a hidden view proves that Hide was called.
    /// </summary>
    public bool IsVisible { get; private set; } = true;
    public bool IsHidden => !IsVisible;

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;

    public void ChangeProgress(float progress, bool immediately) => Progress.Add(progress);
}

internal sealed class FakeIntroVideo : IIntroVideo
{
    public bool IsDue { get; set; }
    public bool IsFinished { get; set; }
    public bool IsViewHidden { get; private set; }
    public IEnumerator? BeforeActivate { get; private set; }
    public int Starts { get; private set; }

    public bool IsNeedToShowCutScene() => IsDue;

    public void StartCutScene(IEnumerator beforeActivateWaiters, IEnumerator? afterActivateWaiters)
    {
        Starts++;
        BeforeActivate = beforeActivateWaiters;
    }

    public void HideView() => IsViewHidden = true;
}
