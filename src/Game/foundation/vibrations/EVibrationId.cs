/*
 * Names the haptics by explicit numbers, which HapticsVibrationsWrapper turns into table offsets
 * from SELECTION.
 */
namespace Tarvik.Vibrations;

public enum EVibrationId
{
    NONE = 0,
    SELECTION = 10,
    SUCCESS = 21,
    WARNING = 22,
    FAILURE = 23,
    LIGHT_IMPACT = 31,
    MEDIUM_IMPACT = 32,
    HEAVY_IMPACT = 33,
    RIGID_IMPACT = 34,
    SOFT_IMPACT = 35,
}
