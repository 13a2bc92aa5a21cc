/*
 * Guards the per-frame path of the animated UI components against heap allocation, which would
 * build up garbage during play. One test puts two carousels, three rotators and a random animation
 * in a scene, lets them start, sets one carousel easing and then measures repeated frames. The
 * Carousel helper builds a four-card carousel and hands it back, so the test can start the easing
 * and confirm afterwards that it was still running.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace WhiskerHouse.Tests.Foundation.UiBehaviours;

public sealed class UiBehaviourAllocationTests : EngineTest
{
    [Fact]
    public void Steady_frames_of_an_easing_carousel_a_waiting_auto_scroll_and_the_rotators_allocate_nothing()
    {
        UiSystem.Of(Engine).SetScreenSize(1920, 1080);
        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>(s => s.Mode = CanvasScaleMode.ConstantPixelSize);
        // The tween is slow so that the easing outlasts the 60 warm-up and 200 measured frames.
        var easing = Carousel(canvas, c => c.TweenSpeed = 0.02f);
        // The long wait keeps this carousel counting down without reaching a scroll during the
        // measurement.
        Carousel(canvas, c => { c.IsAutoScroll = true; c.AutoScrollTime = 1000f; });
        new SceneObject("Rotator").AddComponent<Rotator>(r => r.rotate = new Vector3(0, 30, 0));
        new SceneObject("Steady").AddComponent<RotationTransform>(r => { r.rotationVector = Vector3.UnitX; r.speed = 10f; });
        new SceneObject("Spinner").AddComponent<LoadingIndicator>(l => l.speed = 90f);
        var controller = new AnimatorController().AddParameter("State", AnimatorParameterType.Int);
        controller.AddState("Idle");
        var animated = new SceneObject("Animated");
        animated.AddComponent<Animator>().Controller = controller;
        animated.AddComponent<RandomAnimation>();
        Step(5);
        easing.MoveToNextElement();
        // The warm-up frames take one-time costs, such as first-call compilation, out of the
        // measured ones.
        long allocated = AllocationProbe.Measure(() => Step(), warmup: 60, repeats: 200);

        Assert.True(allocated == 0, $"200 steady frames allocated {allocated} bytes");
        // Without this check the test could pass by measuring a carousel that had already come to
        // rest.
        Assert.True(easing.IsEasing);
    }

    /// <summary>
    /// Runs the setup as the controller is added, before the cards exist, and adds the four cards
    /// as its children within the same batch.
    /// </summary>
    private CarouselController Carousel(Canvas canvas, Action<CarouselController> setup)
    {
        CarouselController carousel = null!;
        Engine.Batch(() =>
        {
            var obj = SceneObject.Create("Carousel", canvas.Transform);
            carousel = obj.AddComponent(setup);
            carousel.Rect.Stretch();
            for (int i = 0; i < 4; i++)
            {
                var card = SceneObject.Create("Card " + i, obj.Transform);
                card.AddComponent<Image>();
                card.AddComponent<CarouselElement>();
            }
        });
        return carousel;
    }
}
