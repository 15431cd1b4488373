/*
 * A run-only double; writing an equal value still raises OnValueChanged.
 */
namespace Packs.EventDataObject;

public sealed class EventDataDoubleObject(string name) : AbstractEventData<double>(name);
