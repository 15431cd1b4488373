/*
 * A run-only float; changing defaultValue raises no event.
 */
namespace Packs.EventDataObject;

public sealed class EventDataFloatObject(string name) : AbstractEventData<float>(name);
