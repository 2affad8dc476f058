/*
 * Names the fixed choices of the channel edition; ReportDataCreator writes an EventLevel as its
 * number, so reordering the levels would change what is reported.
 */
namespace Qorra;

/// <summary>How important an analytics dot is.</summary>
public enum EventLevel { Level_0, Level_1, Level_2, Level_3, Level_4, Level_5, Level_6 }

public enum BannerType { Bottom, Top }

public enum PivotType
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}

public enum DeviceType { UnKnown, Window, Android, Ios, Mac, Devtools }

public enum NetworkType { WIFI, _5G, _4G, _3G, _2G, NO, UnKnown }

public enum CallBackCode { IntersOnClose }
