using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Scripting.Monkey;

/// <summary>A control a finger could press now, and where: a widget (held when it follows drags) or an immediate-mode button.</summary>
internal readonly record struct Pressable(string Name, Vector2 Point, GameObject? Control, bool Holds);
