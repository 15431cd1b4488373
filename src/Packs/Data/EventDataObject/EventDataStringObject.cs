/*
 * A run-only string, null until defaultValue or Value is set.
 */
namespace Packs.EventDataObject;

public sealed class EventDataStringObject(string name) : AbstractEventData<string>(name);
