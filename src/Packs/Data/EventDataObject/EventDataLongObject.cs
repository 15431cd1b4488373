/*
 * A run-only long; writing 0 counts as set and hides defaultValue.
 */
namespace Packs.EventDataObject;

public sealed class EventDataLongObject(string name) : AbstractEventData<long>(name);
