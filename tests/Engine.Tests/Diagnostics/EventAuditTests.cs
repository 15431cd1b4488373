/*
 * Checks that the audit names each event left without a listener, together with the path by which
 * it was found. The theory binds a holder's events, expects an empty report, then clears one case
 * through Wired.Unbind and expects exactly one line. Wired holds an event in several ways: as a
 * plain field, an optional one, a pair of alternatives, list items, inside a shared object and on
 * a template's component. The second test covers what must stay silent.
 */
using Engine;

namespace Engine.Tests.Diagnostics;

public sealed class EventAuditTests
{
    [Theory]
    [InlineData("required", "holder: Wired.required")]
    [InlineData("listed", "holder: Wired.listed[1]")]
    [InlineData("alternatives", "holder: Wired.asNumber|asText")]
    [InlineData("button", "holder: UiButton.OnClick")]
    [InlineData("shared", "holder: Wired.shared (Shared).onChanged")]
    [InlineData("template", "template piece (from holder: Wired.piece): Piece.onShown")]
    public void An_event_left_without_a_listener_is_reported_where_it_was_found(string unbound, string line)
    {
        using var host = TestHost.Create();
        var holder = host.CreateObject("holder");
        var wired = holder.AddComponent<Wired>();
        var button = holder.AddComponent<UiButton>();
        // The template is not in the audited list. It is reached only through the field
        // wired.piece, so its line names both the template and the field that led there.
        wired.piece = SceneObject.CreateTemplate(host, "piece", o => o.AddComponent<Piece>()).GetComponent<Piece>();
        BindAll(wired, button);
        // An empty report here proves that the line expected below comes from the unbinding alone.
        Assert.Empty(EventAudit.FindUnboundEvents([holder]));

        wired.Unbind(unbound, button);

        Assert.Equal([line], EventAudit.FindUnboundEvents([holder]));
    }

    [Fact]
    public void One_bound_alternative_is_enough_and_an_optional_event_or_an_empty_list_is_never_reported()
    {
        using var host = TestHost.Create();
        var holder = host.CreateObject("holder");
        var wired = holder.AddComponent<Wired>();
        holder.AddComponent<UiButton>().OnClick.AddListener(() => { });
        wired.piece = SceneObject.CreateTemplate(host, "piece", o => o.AddComponent<Piece>().onShown.AddListener(() => { })).GetComponent<Piece>();
        wired.required.AddListener(() => { });
        wired.asText.AddListener(_ => { });
        // The list starts with two unbound events, which would be reported; once cleared it has
        // nothing to report.
        wired.listed.Clear();
        wired.shared.onChanged.AddListener(() => { });

        Assert.Empty(EventAudit.FindUnboundEvents([holder]));
    }

    /// <summary>
    /// Leaves optional and asText without a listener on purpose: the first is marked as allowed,
    /// and the second is covered by asNumber in the same "value" group.
    /// </summary>
    private static void BindAll(Wired wired, UiButton button)
    {
        wired.required.AddListener(() => { });
        wired.asNumber.AddListener(_ => { });
        wired.listed.ForEach(each => each.AddListener(() => { }));
        wired.shared.onChanged.AddListener(() => { });
        wired.piece!.onShown.AddListener(() => { });
        button.OnClick.AddListener(() => { });
    }

    private sealed class Wired : Component
    {
        public readonly SceneEvent required = new();

        [MayBeUnbound("Tested as never reported.")]
        public readonly SceneEvent optional = new();

        [OneOfBound("value")]
        public readonly SceneEvent<int> asNumber = new();

        [OneOfBound("value")]
        public readonly SceneEvent<string> asText = new();

        public readonly List<SceneEvent> listed = [new(), new()];
        public readonly Shared shared = new();
        public Piece? piece;

        public void Unbind(string which, UiButton button)
        {
            switch (which)
            {
                case "required":
                    required.RemoveAllListeners();
                    break;
                case "listed":
                    // The second of two events is cleared, which shows that the reported index
                    // counts from zero: "listed[1]".
                    listed[1].RemoveAllListeners();
                    break;
                case "alternatives":
                    // Both must be empty before the group counts as unbound, and it then gives one
                    // line for the two fields.
                    asNumber.RemoveAllListeners();
                    asText.RemoveAllListeners();
                    break;
                case "button":
                    button.OnClick.RemoveAllListeners();
                    break;
                case "shared":
                    shared.onChanged.RemoveAllListeners();
                    break;
                case "template":
                    piece!.onShown.RemoveAllListeners();
                    break;
            }
        }
    }

    private sealed class Piece : Component
    {
        public readonly SceneEvent onShown = new();
    }

    /// <summary>An object of the game's own that components share, as an asset is.</summary>
    private sealed class Shared
    {
        public readonly SceneEvent onChanged = new();
    }
}
