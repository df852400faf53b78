/*
 * Tracks an ad's lifecycle; showing a full-screen ad requires Loaded.
 */
namespace Terminus.Platform.Ads;

public enum AdState
{
    Created,
    Loading,
    Loaded,
    FailedToLoad,
    Showing,
    Closed,
    Destroyed,
}
