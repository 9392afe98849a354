/*
 * Decides which sources AudioSystem advances, keeps listed or drops each frame.
 */
namespace OneButtonParty.Platform;

internal enum AudioState
{
    Stopped,
    Playing,
    Paused,
}
