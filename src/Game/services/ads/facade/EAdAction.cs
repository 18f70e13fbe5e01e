namespace Tarvik.Advertisement;

/// <summary>One step of an ad as analytics hears it; the lower-cased names are sent.</summary>
public enum EAdAction
{
    NONE = 0,
    AVAILABLE = 1,
    NOT_AVAILABLE = 2,
    STARTED = 3,
    WATCHED = 4,
    CANCELED = 5,
    CLICKED = 6,
    DEBUG = 7,
}
