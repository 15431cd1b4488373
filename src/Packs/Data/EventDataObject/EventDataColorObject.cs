/*
 * A run-only engine colour that reads as defaultValue until first written.
 */
namespace Packs.EventDataObject;

public sealed class EventDataColorObject(string name) : AbstractEventData<Engine.Color>(name);
