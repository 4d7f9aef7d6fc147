#!/bin/sh
# Writes every picture under assets/art (and the outskirts' screen templates) from the generators.
# Order matters only where a generator reads another's output: the memories' dialog boards dim
# the outskirts screens, so those are drawn first.
set -e
cd "$(dirname "$0")/.."
for script in \
    wasteland_art/railway.py wasteland_art/sergeant.py wasteland_art/village.py wasteland_art/checkpoint.py \
    wasteland_art/swamp.py wasteland_art/city.py wasteland_art/far.py \
    village_art/people_raven_raccoon.py village_art/people_village.py village_art/square.py village_art/rooms.py \
    cordon_bar_art/figures.py cordon_bar_art/portrait.py cordon_bar_art/places.py \
    memories_art/depot.py memories_art/outskirts.py memories_art/game_fons.py memories_art/figures.py \
    memories_art/dialog_fons.py memories_art/templates.py \
    fields_art/figures.py fields_art/bodies.py fields_art/scenes.py fields_art/bolt_field.py \
    prison_art/camera.py prison_art/camera_b.py prison_art/carcer.py prison_art/ui.py
do
    echo "$script"
    python3 "$script"
done
