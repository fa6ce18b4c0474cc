/*
 * Tells the two ad formats apart for overlay wording and log text.
 */
namespace Engine
{
    public enum AdKind { Interstitial, Rewarded }
}
