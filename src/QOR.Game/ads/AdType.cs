/*
 * Numbers three ad kinds from 0, so Count equals 3.
 */
namespace Ad.Tool;

public enum AdType
{
    Null = -1,
    AdRewar = 0,
    AdBanner = 1,
    AdInterstial = 2,
    Count = 3,
}
