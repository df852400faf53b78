using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// Subscribers of a widget's event. A widget copied from a template starts with none: the template's
/// listeners belong to the template, and a copy's own behaviours subscribe again.
/// </summary>
internal sealed class Listeners<T> : IDeepCopy where T : Delegate
{
    public T? Handlers;

    public object Copy(ObjectMapper mapper) => new Listeners<T>();
}
