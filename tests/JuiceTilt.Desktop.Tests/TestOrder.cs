// The window tests share one display: its pointer, its keyboard focus and the middle of its
// screen where every game window opens. Run them one at a time, so one test's fake mouse never
// lands on another test's window.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
