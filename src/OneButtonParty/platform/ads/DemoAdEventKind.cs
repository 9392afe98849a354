/*
 * Says what a DemoAdEvent reports once its due time comes.
 */
namespace OneButtonParty.Platform;

internal enum DemoAdEventKind
{
    Initialized,
    FullScreenLoadDone,
    ViewLoadDone,
    Displayed,
    DisplayFailed,
    Clicked,
    RevenuePaid,
    ReceivedReward,
    Hidden,
}
