namespace Terminus.Platform.Dialogs;

/// <summary>A short message shown over everything for a while (2 s short, 3.5 s long), without taking input.</summary>
public sealed record Toast(string Message, float Seconds)
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
}
