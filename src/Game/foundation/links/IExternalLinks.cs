namespace Tarvik.Links;

/// <summary>The platform's way out of the game: a web page or a store page, opened outside it.</summary>
public interface IExternalLinks
{
    void OpenUrl(string url);
}
