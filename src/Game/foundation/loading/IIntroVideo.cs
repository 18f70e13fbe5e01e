using System.Collections;

namespace _project.Loading;

/// <summary>The intro video as the loading screen starts, waits on and hides it.</summary>
public interface IIntroVideo
{
    bool IsFinished { get; }

    bool IsViewHidden { get; }

    /// <summary>Evaluated anew on each call: the video stops being due once it has been watched.</summary>
    bool IsNeedToShowCutScene();

    /// <summary>Ignored while its routine already runs; runs its conditions before the video may start.</summary>
    void StartCutScene(IEnumerator beforeActivateWaiters, IEnumerator? afterActivateWaiters);

    void HideView();
}
