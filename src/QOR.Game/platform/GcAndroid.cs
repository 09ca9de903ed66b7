namespace Kiv.Util;

/// <summary>The proxy for the Android build. The native services layer it would reach does not exist here, so it keeps every default.</summary>
public class GcAndroid : GcDefault
{
}
