using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Core;

/// <summary>
/// An object remembers its last answers to "the first component of this type": they must stay the
/// answers the list gives as components are added, destroyed and removed between the questions.
/// </summary>
public class ComponentLookupTests
{
    interface ITagged { }
    sealed class First : Behaviour, ITagged { }
    sealed class Second : Behaviour, ITagged { }

    [Theory]
    [InlineData("the first of two")]
    [InlineData("the first destroyed, until the frame ends")]
    [InlineData("the first removed at the end of the frame")]
    [InlineData("the object destroyed")]
    [InlineData("none, then one added")]
    [InlineData("asked between two other types")]
    public void Object_answers_as_its_component_list_does(string change)
    {
        var world = new TestWorld();
        var holder = world.Engine.CreateObject("holder");
        First? first = change == "none, then one added" ? null : holder.AddComponent<First>();
        var second = holder.AddComponent<Second>();
        // Asked once, so that the answers are remembered before the change.
        Assert.Same(first ?? (ITagged)second, holder.GetComponent<ITagged>());
        Assert.Equal(first, holder.GetComponent<First>());

        ITagged expectedTagged = first ?? (ITagged)second;
        First? expectedFirst = first;
        switch (change)
        {
            case "the first destroyed, until the frame ends":
                world.Engine.Destroy(first);
                break;
            case "the first removed at the end of the frame":
                world.Engine.Destroy(first);
                world.Host.Step();
                expectedTagged = second;
                expectedFirst = null;
                break;
            case "none, then one added":
                expectedFirst = holder.AddComponent<First>();
                break;
            case "the object destroyed":
                // Its components are destroyed and stay in its list.
                world.Engine.Destroy(holder);
                world.Host.Step();
                Assert.Null(holder.GetComponent<ITagged>());
                Assert.Null(holder.GetComponent<First>());
                Assert.Null(holder.GetComponent<Second>());
                return;
            case "asked between two other types":
                Assert.Same(second, holder.GetComponent<Second>());
                Assert.Null(holder.GetComponent<Goalmouth.Platform.Rendering.MeshRenderer>());
                break;
        }
        Assert.Same(expectedTagged, holder.GetComponent<ITagged>());
        Assert.Same(expectedFirst, holder.GetComponent<First>());
        Assert.Same(second, holder.GetComponent<Second>());
    }
}
