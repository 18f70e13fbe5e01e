namespace _project.Loading;

/// <summary>What the launcher needs of the loading view: show, hide and progress.</summary>
public interface ILoadingView
{
    bool IsVisible { get; }

    bool IsHidden { get; }

    void Show();

    void Hide();

    void ChangeProgress(float progress, bool immediately);
}
