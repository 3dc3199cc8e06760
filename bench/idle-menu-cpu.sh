#!/bin/bash
# CPU the game uses idling on the main menu, as a player reaches it: a fresh data folder, AGREE on
# the privacy screen, BACK from the team choice to the main menu, then the process's CPU time over
# 10 s of the menu standing. Prints idle_menu_cores=N (1 = one core busy).
# Run: dotnet build src/Soccer.Desktop -c Release && \
#      xvfb-run -a -s "-screen 0 1280x720x24" bash bench/idle-menu-cpu.sh src/Soccer.Desktop/bin/Release/net10.0/Soccer
EXE=$1
D=$(mktemp -d); LOG=$D/out.log
"$EXE" --data "$D" > "$LOG" 2>&1 &
P=$!
click() { xdotool mousemove "$1" "$2" mousedown 1; sleep 0.08; xdotool mouseup 1; }
for i in $(seq 1 60); do grep -q PrivacyScene "$LOG" && break; sleep 0.5; done
sleep 1.5; click 640 453
for i in $(seq 1 60); do grep -q MainMenuScene "$LOG" && break; sleep 0.5; done
sleep 3; click 1140 668
sleep 3
T0=$(awk '{print $14+$15}' /proc/$P/stat); W0=$(date +%s.%N)
sleep 10
T1=$(awk '{print $14+$15}' /proc/$P/stat); W1=$(date +%s.%N)
echo "idle_menu_cores=$(echo "($T1-$T0)/$(getconf CLK_TCK)/($W1-$W0)" | bc -l | cut -c1-5)"
kill $P; wait $P 2>/dev/null; rm -rf "$D"
