/*
 * Lets a ball fall asleep on a raised shelf, takes the shelf away in one of six ways, and checks
 * that the ball lands on the ground below. Sleep is asserted before the change, because a ball
 * that was still awake would fall anyway and prove nothing about waking.
 */
using System.Numerics;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

/// <summary>Bodies that came to rest must notice when what holds them goes away.</summary>
public sealed class SupportTests : PhysicsTest
{
    [Theory]
    [InlineData("move kinematic shelf")]
    [InlineData("move static shelf")]
    [InlineData("disable shelf collider")]
    [InlineData("deactivate shelf")]
    [InlineData("destroy shelf")]
    [InlineData("shelf becomes trigger")]
    public void A_resting_body_falls_when_its_support_goes(string how)
    {
        Ground();
        GameObject shelf;
        // Only this case gives the shelf a body; the others use a bare collider.
        if (how == "move kinematic shelf")
        {
            shelf = Crate(new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2), kinematic: true, name: "Shelf").GameObject;
        }
        else
        {
            shelf = Make("Shelf");
            shelf.Transform.Position = new Vector3(0, 2, 0);
            shelf.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        }

        var ball = Ball(new Vector3(0, 2.6f, 0));
        Steps(200);
        Assert.True(ball.IsSleeping, "the ball should have come to rest");
        // Shelf top 2.1 plus radius 0.5 is 2.6, which is also the starting height, so the ball
        // begins just touching.
        Assert.Equal(2.6f, ball.Transform.Position.Y, 0.03f);

        switch (how)
        {
            case "move kinematic shelf":
            case "move static shelf":
                shelf.Transform.Position = new Vector3(5, 2, 0);
                break;
            case "disable shelf collider":
                shelf.GetComponent<Collider>()!.Enabled = false;
                break;
            case "deactivate shelf":
                shelf.SetActive(false);
                break;
            case "destroy shelf":
                Component.Destroy(shelf);
                Frame();
                break;
            // Reached by "shelf becomes trigger": the collider stays in place but no longer holds
            // anything up.
            default:
                shelf.GetComponent<Collider>()!.IsTrigger = true;
                break;
        }

        Steps(100);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
    }
}
